/*
 * Plays the update dialog: which buttons it offers for each verdict, what a choice leads to, and
 * what is tracked. At launch the dialog holds the game in the VERSION state, and the choice leads
 * on to the login, to the installation or to a web page. Most tests come in through Start, which
 * returns once the dialog is up and the splash gone; others open the dialog from home, or use
 * HostTap to answer in the host's place. Buttons, Progress, BandBelow and Tracked read the dialog
 * and its events.
 */
using Corvane.Desktop;
using SkiaSharp;
using Verdict = Corvane.Sandbox.UpdateVerdict;

namespace Corvane.Tests;

public sealed class UpdateDialogJourneys
{
    private const string Dialog = nameof(UpdateTips);
    /// <summary>
    /// Tracking events: Offered or Forced is sent when the dialog comes up, depending on the
    /// verdict, and Chosen when a button is tapped. Tracked pairs each with its theme_id.
    /// </summary>
    private const string Offered = "A_QOMRA0006000241";
    private const string Chosen = "A_QOMRA0006000243";
    private const string Forced = "A_QOMRA0006000244";
    private const string Morvel = "200001219";

    /// <summary>
    /// The order here is the order in which Buttons lists the titles: update, put off, close.
    /// </summary>
    private static readonly string[] s_buttons = ["btnUpdate", "n16", "btnClose"];

    [Fact]
    public void An_optional_update_holds_the_login_until_it_is_put_off()
    {
        using var game = Start(Verdict.Optional);
        Assert.Equal(["立即更新", "暂不更新", ""], Buttons(game));
        Assert.Equal("1. 全新刮刮卡主题上线\n2. 农场红包更丰厚\n3. 启动更快，运行更稳定", game.Shown(Dialog)["list[0]/title"]);
        Assert.False(game.Shows(Dialog, "n17") || game.Shows(Dialog, "n12"));
        // The login has not begun while the dialog waits for an answer.
        Assert.Equal(StateEnum.VERSION, GameStateManager.CurrentStateType);
        game.Screenshot("update-optional");

        game.Tap(Dialog, "n16");
        Assert.NotEqual(SKColors.Black, game.PixelAt(new Vector2(10, 1200)));
        game.UntilHome();

        Assert.True(GameManager.Instance.hasNewVersion);
        Assert.False(game.IsOpen(nameof(Backdrop)));
        Assert.Equal([(Offered, 0), (Chosen, 3)], Tracked(game));
    }

    [Fact]
    public void A_forced_update_can_only_be_downloaded_and_installed()
    {
        using var game = Start(Verdict.Forced);
        Assert.Equal(["立即更新"], Buttons(game));
        game.Screenshot("update-forced");

        game.Tap(Dialog, "btnUpdate");
        // Catches the download midway, when the progress has taken the place of the buttons.
        game.Until(() => Progress(game) is > 50 and < 100);
        Assert.Empty(Buttons(game));
        Assert.True(game.Shows(Dialog, "n12"));
        game.Screenshot("update-downloading");

        Assert.Equal("Corvane 2.0.0", game.NoticeSubject);
        game.Screenshot("update-installing", after: 0.5f);
        game.CloseNotice();
        // Closing the installer's notice asks the game to quit, and the state is still VERSION, so
        // a forced update offers no way round to the login.
        Assert.Equal((true, StateEnum.VERSION), (game.Runtime.QuitRequested, GameStateManager.CurrentStateType));
        Assert.Equal([(Forced, 0), (Chosen, 2)], Tracked(game));
    }

    [Theory]
    [InlineData(Verdict.Optional, "n16")]
    [InlineData(Verdict.Forced, "btnUpdate")]
    public void The_dialog_ends_below_its_lowest_button_and_below_the_download(Verdict verdict, string lowest)
    {
        using var game = Start(verdict);
        // A forced update has no put-off button, so the frame has to end closer, below btnUpdate;
        // once the download runs, n12 is the lowest child for both verdicts.
        Assert.InRange(BandBelow(game, lowest), 0, 40);

        game.Tap(Dialog, "btnUpdate");
        game.Until(() => game.Shows(Dialog, "n12"));
        Assert.InRange(BandBelow(game, "n12"), 0, 40);
        game.Screenshot($"update-{verdict}-downloading".ToLowerInvariant());
    }

    [Fact]
    public void A_package_without_a_name_is_not_taken_for_a_link()
    {
        using var game = Game.AtHome();
        var host = new HostTap(game);
        GUIManager.Open(Dialog, Dialog, new UpdateData { url = "https://example.com/corvane.apk", version = "3.0.0" });
        // Counts the host's recorded CloseSplash calls afresh at each use.
        int SplashClosings() => host.Calls.Count(call => call.Method == "CloseSplash");

        game.Play(0.15f);
        // None after 0.15 seconds and one after 0.25: the splash closes a moment after the dialog
        // opens, and once only.
        Assert.Equal(0, SplashClosings());
        game.Play(0.1f);
        Assert.Equal(1, SplashClosings());
        game.Tap(Dialog, "btnUpdate");

        Assert.Equal("Corvane 3.0.0", game.NoticeSubject);
    }

    [Fact]
    public void A_slow_or_failing_host_opens_no_way_past_a_forced_update()
    {
        using var game = Game.Start(new GameSettings { UpdateVerdict = Verdict.Forced });
        var host = new HostTap(game, "IsInstallApk", "Update");
        host.Await("IsInstallApk");
        game.Until(() => !game.Phone.IsSplashShown);
        // The splash goes even though the host has not said whether the package is there, but
        // until it does no button is offered.
        Assert.Empty(Buttons(game));

        host.Answer(ProxyDefine.IsInstallApk, 0);
        game.Tap(Dialog, "btnUpdate");
        Assert.Equal(["https://packages.invalid/corvane-2.0.0.apk", "Corvane"], host.Await("Update"));
        host.Answer(ProxyDefine.UPDATE, 0);
        // The host's 0 for the update brings the button back, so the player can try again but not
        // pass.
        Assert.Equal(["立即更新"], Buttons(game));

        // 30 of 120 is 25 percent, with the total read from text as well as from a number. The
        // second report has a total of 0, which gives no percentage, so the bar stays at 25.
        host.Say("OnUpdateProgress", """{"progress":30,"total":"120"}""");
        host.Say("OnUpdateProgress", """{"progress":60,"total":0}""");
        Assert.Equal(25, Progress(game));
    }

    [Fact]
    public void A_background_update_is_fetched_unasked_and_installed_from_the_settings()
    {
        using var game = Game.AtHome(settings: new GameSettings { UpdateVerdict = Verdict.Background });
        // Time for the package to be fetched without any dialog; the red marks then lead to it.
        game.Play(3);
        game.Tap(nameof(AccountInfo), "my");
        Assert.True(game.Shows(nameof(My), "btnList/setting/red"));
        game.Tap(nameof(My), "btnList/setting");
        Assert.True(game.Shows(nameof(GameSetting), "updateRed"));

        game.Tap(nameof(GameSetting), "update");
        // Closing the dialog first shows that it can be put off without an alert and opened again,
        // still ready to install.
        game.Tap(Dialog, "btnClose");
        game.Play(0.1f);
        Assert.Null(game.Alert);

        game.Tap(nameof(GameSetting), "update");
        game.Play(1);
        Assert.Equal(["立即安装", "暂不安装", ""], Buttons(game));
        Assert.True(game.Shows(Dialog, "n17"));
        game.Screenshot("update-downloaded");
        game.Tap(Dialog, "btnUpdate");
        Assert.Equal("Corvane 2.0.0", game.NoticeSubject);
        game.CloseNotice();
        // Two openings, each with one choice.
        Assert.Equal([(Offered, 1), (Chosen, 1), (Offered, 1), (Chosen, 1)], Tracked(game));
    }

    [Fact]
    public void Long_release_notes_scroll_to_their_end()
    {
        using var game = Game.AtHome();
        var notes = string.Join('\n', Enumerable.Range(1, 12).Select(line => $"{line}. 修复已知问题"));
        GUIManager.Open(Dialog, Dialog, new UpdateData { description = notes });
        game.Play(1);
        var list = game.Child<ListView>(Dialog, "list");
        var text = ((Panel)list.Children[0]).Child("title");
        // Without text taller than the list there would be nothing to scroll, and the last check
        // would pass unearned.
        Assert.True(text.Height > list.Height);

        game.Wheel(list.LocalToStage(list.Size / 2), -30);
        game.Play(1);

        // Stage coordinates grow downwards, so this says that the text's lower edge has come up
        // into view.
        Assert.True(text.LocalToStage(text.Size).Y <= list.LocalToStage(list.Size).Y);
    }

    [Fact]
    public void The_morvel_edition_opens_its_web_page_in_place_of_the_game()
    {
        using var game = Start(Verdict.Optional, Morvel, new Uri("https://example.com/play"));

        game.Tap(Dialog, "btnClose");

        // Closing the dialog would otherwise lead to the login; here the page opens and the state
        // stays VERSION.
        Assert.Equal("https://example.com/play", game.NoticeSubject);
        game.Screenshot("update-web-view", after: 2);
        Assert.Equal(StateEnum.VERSION, GameStateManager.CurrentStateType);
    }

    /// <summary>
    /// One row has the edition without an address, the other an address without the edition; either
    /// way the game goes on to home.
    /// </summary>
    [Theory]
    [InlineData(Morvel, null)]
    [InlineData("200001092", "https://example.com/play")]
    public void The_web_page_needs_both_the_edition_and_an_address(string channel, string? page)
    {
        using var game = Start(Verdict.Optional, channel, page is null ? null : new Uri(page));

        game.Tap(Dialog, "btnClose");

        game.UntilHome();
    }

    [Fact]
    public void A_sign_in_refused_after_the_dialog_and_the_hot_update_is_shown_in_front()
    {
        using var game = Game.Start(new GameSettings { UpdateVerdict = Verdict.Optional, IsPublished = true });
        // Queued before the dialog is answered, because the login follows from that tap.
        game.Sandbox.RefuseNext("/member/api/login/deviceLogin", "系统维护中");
        game.Until(() => !game.Phone.IsSplashShown);

        game.Tap(Dialog, "n16");

        game.UntilAlert("系统维护中");
        Assert.NotNull(Bench.PointOn(game.View<Backdrop>().Child("bg")));
    }

    /// <summary>
    /// Returns a running game that the caller has to dispose. The half second after the wait lets
    /// the opened dialog settle before it is read or tapped.
    /// </summary>
    private static Game Start(Verdict verdict, string channel = "200001092", Uri? page = null)
    {
        var game = Game.Start(new GameSettings { UpdateVerdict = verdict, Channel = channel, WebViewUrl = page });
        game.Until(() => game.IsOpen(Dialog) && !game.Phone.IsSplashShown);
        game.Play(0.5f);
        return game;
    }

    /// <summary>The titles of the buttons on show; the close button has none.</summary>
    private static string[] Buttons(Game game) =>
        [.. s_buttons.Where(name => game.Shows(Dialog, name)).Select(name => game.Text(Dialog, name))];

    /// <summary>How far the dialog's frame reaches below the child.</summary>
    private static float BandBelow(Game game, string child)
    {
        // Compares lower edges on the stage, as the two may have different parents. A frame ending
        // at 930 and a child ending at 900 give 30; a child that sticks out gives a negative
        // number, which the tests' range from 0 refuses.
        float Bottom(Widget widget) => widget.LocalToStage(new(0, widget.Height)).Y;
        return Bottom(game.View(Dialog).Child("frame")) - Bottom(game.View(Dialog).Child(child));
    }

    private static double Progress(Game game) => game.Child<ProgressBar>(Dialog, "udpateProgress").Value;

    /// <summary>
    /// Throws when an event has no whole number under theme_id, so a missing one fails the test.
    /// </summary>
    private static (string, int)[] Tracked(Game game) =>
        [.. game.Tracked(Offered, Chosen, Forced).Select(sent => (sent.Id, sent.Content.GetProperty("theme_id").GetInt32()))];
}
