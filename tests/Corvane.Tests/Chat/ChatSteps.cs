/*
 * Drives the group chat through its own controls on behalf of the journeys and reads back what it
 * shows. A journey first calls `OpenChat`, then `EnterRoom`; the other steps look at the list
 * `redlist` and expect its lines to be there.
 */
namespace Corvane.Tests;

/// <summary>The steps that the journeys through the group chat share.</summary>
internal static class ChatSteps
{
    public const string Chat = nameof(RedChat);
    public const string Info = "/corvane/api/group/info";
    public const string Digest = "/corvane/api/group/digest";
    public const string Receive = "/corvane/api/group/receive";

    private const string EventPrefix = "A_QOMRA0006000";

    public static void OpenChat(this Game game)
    {
        game.Tap(nameof(HorseLamp), "redBtn");
        game.UntilShown(Chat, "redchat");
    }

    public static void EnterRoom(this Game game)
    {
        game.Tap(Chat, "redchat/click");
        game.UntilRoom();
    }

    public static void UntilRoom(this Game game)
    {
        // An empty list means the room has not been filled yet, so this waits for the first line
        // and then plays 0.2 seconds more before anyone reads or taps.
        game.Until(() => game.Room().Children.Count > 0);
        game.Play(0.2f);
    }

    public static ListView Room(this Game game) => game.Child<ListView>(Chat, "redlist");

    /// <summary>
    /// Picks lines by the current page of their controller `c1`. A line without that controller
    /// yields null, matches no state and is left out.
    /// </summary>
    public static List<Panel> Envelopes(this Game game, string state) =>
        [.. game.Room().Children.Cast<Panel>().Where(line => line.FindController("c1")?.Page == state)];

    public static void TapLatestEnvelope(this Game game)
    {
        // Needs at least one sealed envelope, since the index from the end throws on an empty
        // list.
        var envelope = game.Envelopes("sealed")[^1];
        // The list has to scroll first, because the latest envelope may lie outside the visible
        // part.
        game.Room().Scroll!.ScrollTo(envelope.Y);
        game.Tap(envelope.Child("ok"));
    }

    public static void Say(this Game game, string text)
    {
        game.Fill(Chat, "inputValue", text);
        game.Tap(Chat, "send");
    }

    /// <summary>The texts of the room's bubbles, from the top.</summary>
    public static List<string> Said(this Game game) =>
        [.. game.Room().Children.Where(line => line.Name is "lefttalk" or "righttalk").Select(line => line.Text)];

    /// <summary>The chat's tracking events by their last three digits, sorted.</summary>
    public static string ChatEvents(this Game game) =>
        string.Join(' ', game.TrackedNumbers(EventPrefix).Where(number => number is >= 394 and <= 415 and not 398));
}
