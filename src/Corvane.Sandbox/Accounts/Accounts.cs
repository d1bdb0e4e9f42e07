/*
 * Creates players and decides which one a device signs in to. OfDevice returns the account
 * recorded for a device, or assigns one through Current or Create and records it. Players, devices
 * and the current uid all live in world.State, which the other account classes change too.
 */
namespace Corvane.Sandbox;

/// <summary>Makes accounts and ties them to devices.</summary>
internal sealed class Accounts(World world)
{
    public const int GuideSteps = 8;

    private const int FirstUid = 100861;
    private const int WelcomeGold = 20_000;
    private const int SeasonedGold = 100_000;

    /// <summary>The account that signed in last. Before any sign-in, one is made for the first device to take over.</summary>
    public Player Current
    {
        get
        {
            // Reading this property can add a player and always writes CurrentUid.
            var player = world.State.FindPlayer(world.State.CurrentUid) ?? Create();
            world.State.CurrentUid = player.Uid;
            return player;
        }
    }

    /// <summary>Puts the new user's story behind an account.</summary>
    public static void Season(Player player)
    {
        player.PassedGuides.UnionWith(Enumerable.Range(1, GuideSteps));
        // Raises the card count but never lowers it, whereas the gold below is overwritten.
        player.CardCount = Math.Max(player.CardCount, Dealer.StoryLength);
        player.Chat.HasJoined = true;
        player.Gold = SeasonedGold;
    }

    public Player OfDevice(string deviceId)
    {
        var devices = world.State.Devices;
        if (devices.TryGetValue(deviceId, out var uid) && world.State.FindPlayer(uid) is { } known)
            return known;

        // Only the first device takes over the current account. A later one, or one whose recorded
        // player is gone, gets a new account.
        var player = devices.Count == 0 ? Current : Create();
        devices[deviceId] = player.Uid;
        return player;
    }

    public Player Create()
    {
        // Uids run on from the number of players: 100861, then 100862. They stay unique only while
        // no player is removed from the list.
        var uid = FirstUid + world.State.Players.Count;
        var looks = world.DiceFor("looks", uid).Between(0, Crowd.Size);
        var player = new Player
        {
            Uid = uid,
            Joined = world.Now,
            Face = new Face($"游客{uid}", Crowd.Avatar(looks), Crowd.City(looks)),
            Gold = WelcomeGold,
            Farm = { Bags = { [Prize.Wheat] = 1 } },
        };
        player.Tally.TurnTo(world.Today);
        world.State.Players.Add(player);
        return player;
    }
}
