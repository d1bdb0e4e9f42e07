/*
 * Follows the privacy dialog from its countdown to the consent it stores, and the start-up view
 * that relies on that consent. Reading the policy must stop the countdown, and consent must be
 * asked for only while `CheckPermission` is not stored as true. The second journey begins at home,
 * clears that entry and calls the start-up view directly, counting login requests to see when it
 * goes on.
 */
namespace Corvane.Tests;

public sealed class ConsentJourneys
{
    private const string Dialog = nameof(PrivacyGuide);
    private const string Policy = nameof(UserPrivacy);

    [Fact]
    public void Reading_the_policy_pauses_the_countdown_that_gives_consent()
    {
        using var game = Game.Start();
        game.Until(() => game.Text(Dialog, "sureBtn") == "5s后自动同意并进入");
        Assert.False(game.Shows(Dialog, "sureBtn/n22"));
        // Waiting for the text to change from 5 to 4 proves that the countdown runs; `n22` appears
        // only with that change.
        game.Until(() => game.Text(Dialog, "sureBtn") == "4s后自动同意并进入");
        Assert.True(game.Shows(Dialog, "sureBtn/n22"));
        Assert.Equal((int.MaxValue, false), (game.View(Dialog).SortingOrder, game.Phone.IsSplashShown));
        Assert.Equal(1, game.TimesTracked("A_VELTI0006000226"));
        game.Screenshot("consent");

        game.Tap(Dialog, "privacyBtn");
        Assert.Equal(1, game.TimesTracked("A_VELTI0006000227"));
        // Ten seconds are more than the four left, so a countdown still running would have closed
        // the dialog behind the policy.
        game.Screenshot("consent-policy", after: 10);
        for (var i = 0; i < 3; i++)
        {
            game.Drag(new(360, 1050), new(360, 700), new(360, 200));
        }

        game.Screenshot("consent-policy-end", after: 1);
        var text = game.Child<Label>(Policy, "policy/text");
        // After three drags the lower end of the text must rest near the bottom of the view:
        // neither cut off below nor pulled up past it.
        Assert.InRange(text.LocalToStage(text.Size).Y, 1000, 1120);
        game.Tap(Policy, "btnBack");
        Assert.Equal("4s后自动同意并进入", game.Text(Dialog, "sureBtn"));

        // The limit of 4.2 seconds holds only if the countdown resumes at 4; starting again from 5
        // would exceed it.
        game.Until(() => !game.IsOpen(Dialog), seconds: 4.2f);
        game.Until(() => GameManager.Instance.getLocalStorage("CheckPermission") == "true");
        Assert.Equal(1, game.TimesTracked("A_VELTI0006000228"));

        game.Restart();
        game.UntilHome();
        game.Play(1);
        Assert.False(game.IsOpen(Dialog));
    }

    [Fact]
    public void The_start_up_view_asks_once_and_then_signs_the_device_in()
    {
        using var game = Game.AtHome();
        GameManager.Instance.setLocalStorage("CheckPermission", "");
        // One login has already happened on the way home, so 1 means that the view is still
        // waiting and 2 that it has signed in.
        int Logins() => game.RequestsTo("/member/api/login/deviceLogin").Count;
        var startUp = GUIManager.Open<Qidong>(nameof(Qidong), nameof(Qidong))!;

        startUp.Check();
        game.Tap(Dialog, "privacyBtn");
        Assert.Equal((1, true, false), (Logins(), startUp.Child("n1").Visible, startUp.Child("n3").Visible));
        game.Tap(Policy, "agree");
        game.Screenshot("start-up");
        game.Until(() => Logins() == 2);
        Assert.False(game.IsOpen(Dialog) || game.IsOpen(Policy));

        var wentOn = false;
        startUp.CheckPermission(() => wentOn = true);
        // No frame is played in between: with consent stored, the callback runs within the call
        // itself.
        Assert.True(wentOn);
    }
}
