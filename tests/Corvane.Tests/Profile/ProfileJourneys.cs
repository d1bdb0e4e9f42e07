/*
 * Plays journeys through the profile page and the sharing, feedback and settings pages it leads
 * to, against a sandbox platform. A test starts at home, taps elements by page name and child
 * path, and checks texts, requests, device state and tracked events. Prepared platform replies
 * must be set before the tap that causes the request. OpenPage, TapForAlert and Written hold the
 * steps that the journeys repeat.
 */
using System.Text.Json;
using SkiaSharp;

namespace Corvane.Tests;

public sealed class ProfileJourneys
{
    private const string ConfigPath = "/corvane/api/common/config";
    private const string FeedbackPath = "/corvane/api/feedback/upload";

    [Fact]
    public void The_profile_follows_the_balances_and_the_wechat_binding()
    {
        // The gold is one short of the abbreviated form: 9999 is shown whole, while 10000 becomes
        // 1万 later. 360 fen are shown as 3.6, without a closing zero.
        using var game = Game.AtHome(sandbox => (sandbox.Player.Gold, sandbox.Player.CashFen) = (9999, 360));
        var player = game.Sandbox.Player;
        game.Tap(nameof(AccountInfo), "my");
        game.Play(0.5f);
        var user = GameManager.Account.userInfoData;
        Assert.NotEmpty(user.area!);
        game.Shown(nameof(My)).ShouldShow(
            ("name", player.Nickname), ("id", $"ID:{player.Uid}"), ("address", user.area), ("coinValue", "9999"), ("moneyValue", "3.6"),
            ("bindBtn/title", "绑定微信"));
        Assert.Equal(user.img, game.Child<Loader>(nameof(My), "head/photo").Url);
        Assert.EndsWith(".png", user.img, StringComparison.Ordinal);
        Assert.False(game.Shows(nameof(My), "btnList/setting/red") || game.Shows(nameof(My), "bindStatus"));
        game.Screenshot("profile");

        (player.Gold, player.CashFen) = (10_000, 1234);
        GameManager.Account.RefreshAccount();
        // The new balances come from the platform, so the page is polled until both texts have
        // changed.
        game.Until(() => (game.Text(nameof(My), "coinValue"), game.Text(nameof(My), "moneyValue")) == ("1万", "12.34"));

        // Still one opening event after the refresh: new balances do not count as another visit.
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000308"));
        game.Tap(nameof(My), "bindBtn");
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000309"));
        game.AuthoriseWechat();
        game.UntilShown(nameof(My), "bindStatus");
        Assert.False(game.Shows(nameof(My), "bindBtn"));
        Assert.Equal(player.Nickname, game.Text(nameof(My), "name"));
        game.Screenshot("profile-bound", after: 0.5f);
    }

    [Fact]
    public void The_profile_leads_to_other_features()
    {
        (string Button, string View)[] links =
        [
            ("myMoneyBg", nameof(CashOut)), ("btnList/cashout", nameof(CashOut)), ("btnList/feedback", nameof(Feedback)),
            ("btnList/share", nameof(Share)), ("btnList/setting", nameof(GameSetting)), ("btnList/protocol", nameof(UserPrivacy)),
        ];
        using var game = Game.AtHome();
        game.Tap(nameof(AccountInfo), "my");
        foreach (var (button, view) in links)
        {
            game.Tap(nameof(My), button);

            game.Until(() => game.IsOpen(view));
            // The opened page has to go, or it would lie over the profile when the next button is
            // tapped.
            GUIManager.Destroy(view);
        }

        // One event for each link, in the order tapped. The range leaves out the profile's own
        // opening event, 308, but would show an extra one from a neighbouring number.
        Assert.Equal([310, 312, 313, 314, 315, 316], game.TrackedNumbers("A_QOMRA0006000").Where(number => number is >= 309 and <= 319));
    }

    [Fact]
    public void Sharing_hands_the_host_a_picture_of_exactly_the_poster()
    {
        using var game = Game.AtHome();
        var host = new HostTap(game);
        OpenPage(game, "share");
        game.Screenshot("share");
        var area = game.View<Share>().Child("shareImage");
        // The expected poster is cut from a screen drawn before sharing. The subset shares its
        // pixels with this bitmap, which must therefore live as long as the poster does.
        using var screen = SKBitmap.FromImage(game.Draw().Image);
        using var poster = new SKBitmap();
        screen.ExtractSubset(poster, SKRectI.Create((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height));
        var file = Path.Combine(App.PersistentDataPath, "Screenshot.png");

        game.Tap(nameof(Share), "btnShareWx");
        Assert.Equal(area.Size, game.SharedPicture.Size);
        Assert.Equal(
            $$"""{"sharePlat":1,"shareContentType":1,"iconUrl":null,"contentUrl":{{Json.Write(file)}},"title":"test","description":"test_description"}""",
            (string)host.Await("Share")[0]!);
        game.Screenshot("share-sheet", after: 0.5f);
        game.CancelShare();
        Assert.Equal("已取消分享", game.Alert);

        // The alert lies over the poster now, and must not get into the second picture.
        File.WriteAllText(file, "stale");
        // The file holds plain text at this point, so a picture decoded from it below proves that
        // the second share wrote it anew.
        game.Tap(nameof(Share), "btnShareMoments");
        game.SendShare();
        // The moments button hands over platform 2 where the first button gave 1, with the same
        // file path.
        Assert.Equal((2, file), HandedOver());
        using var saved = SKBitmap.Decode(file);
        Assert.Equal((poster.Width, SKAlphaType.Opaque), (saved.Width, saved.AlphaType));
        Assert.True(poster.Pixels.AsSpan().SequenceEqual(saved.Pixels));

        (int, string?) HandedOver()
        {
            var share = JsonElement.Parse((string)host.Await("Share")[0]!);
            return (share.GetProperty("sharePlat").GetInt32(), share.GetProperty("contentUrl").GetString());
        }
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_is_not_shared()
    {
        using var game = Game.AtHome();
        var host = new HostTap(game);
        game.Log.Expect("could not be saved");
        // A directory in the place of the picture file makes the saving fail.
        Directory.CreateDirectory(Path.Combine(App.PersistentDataPath, "Screenshot.png"));
        OpenPage(game, "share");

        game.Tap(nameof(Share), "btnShareWx");

        game.UntilAlert("分享图片保存失败");
        // The failure must stop the share before the host is called, not just raise the alert.
        Assert.DoesNotContain(host.Calls, call => call.Method == "Share");
    }

    [Fact]
    public void Feedback_is_kept_after_a_refusal_and_reaches_the_platform_whole()
    {
        using var game = Game.AtHome();
        OpenPage(game, "feedback");
        game.Screenshot("feedback");
        TapForAlert(game, "btnSubmit", "请输入您的建议");
        // An empty suggestion is turned down by the page itself, without a request.
        Assert.Empty(game.RequestsTo(FeedbackPath));

        // Each repetition counts as ten characters with the emoji as one, so 15 of them give 150.
        // Counting UTF-16 units would give 165. The text is over the limit of 140 and is still
        // sent whole.
        var text = string.Concat(Enumerable.Repeat("希望多出几种新卡🎉，", 15));
        game.Fill(nameof(Feedback), "feedbackInput", text);
        // After a refusal the text and its count stay, so the player can submit again without
        // retyping.
        game.Sandbox.RefuseNext(FeedbackPath, "稍后再试");
        TapForAlert(game, "btnSubmit", "稍后再试");
        Assert.Equal((text, "150/140"), Written(game));
        game.Screenshot("feedback-written");

        TapForAlert(game, "btnSubmit", "提交成功");
        Assert.Equal([text], game.Sandbox.Feedback);
        Assert.All(game.BodiesTo(FeedbackPath), body => Assert.Equal(Json.Write(new { content = text, type = 0 }), body));
        Assert.Equal(("", "0/140"), Written(game));
        // Submit was tapped three times but tracked twice, as often as a request was sent.
        Assert.Equal(2, game.TimesTracked("A_QOMRA0006000328"));

        TapForAlert(game, "btnCopyQQ", "复制成功");
        Assert.Equal("000123456", game.Device.Clipboard);
        game.Tap(nameof(Feedback), "btnBack");
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000327"));
    }

    /// <summary>
    /// Spaces are dropped from a number, while digits, hyphens, brackets and a leading plus are
    /// kept. Refused are a missing number, one without digits, a code with star and hash, a
    /// trailing line break, letters and full-width digits.
    /// </summary>
    [Fact]
    public void Only_a_dialable_number_reaches_the_dialler()
    {
        (string? Number, string? Dialled)[] cases =
        [
            ("400-000-0000", "tel://400-000-0000"),
            ("+86 (10) 0000 0000", "tel://+86(10)00000000"),
            (null, null),
            ("---", null),
            ("*#06#", null),
            ("4000000000\n", null),
            ("400@example.com/x?y", null),
            ("４００００００", null),
        ];
        using var game = Game.AtHome();
        foreach (var (number, dialled) in cases)
        {
            // Cleared for each case, so that the check below sees this case's address alone;
            // SingleOrDefault would throw if there were two.
            game.Device.OpenedUrls.Clear();
            game.Sandbox.SucceedNext(ConfigPath, new { serviceTel = number });
            OpenPage(game, "feedback");

            game.Tap(nameof(Feedback), "btnCall");

            Assert.Equal(dialled, game.Device.OpenedUrls.SingleOrDefault());
            Assert.True(dialled is not null || game.Alert == "暂无可拨打的客服电话");
            // A remaining alert could satisfy the check of the next case, so it has to fade first.
            game.Until(() => game.Alert is null);
            game.Tap(nameof(Feedback), "btnBack");
        }
    }

    [Fact]
    public void A_machine_without_a_dialler_says_so_and_gives_the_number()
    {
        using var game = Game.AtHome();
        // Makes the device fail to open tel addresses; the alert must then carry the number
        // itself.
        game.Device.UnopenedSchemes.Add("tel");
        game.Sandbox.SucceedNext(ConfigPath, new { serviceTel = "400-000-0000" });
        OpenPage(game, "feedback");

        game.Tap(nameof(Feedback), "btnCall");
        game.UntilAlert("本机无法拨打电话，请用手机拨打400-000-0000");
        game.Screenshot("feedback-no-dialler", after: 0.3f);
        Assert.Empty(game.Device.OpenedUrls);
    }

    [Fact]
    public void Settings_survive_a_restart_even_with_their_page_open()
    {
        using var game = Game.AtHome();
        OpenPage(game, "setting");
        var first = game.View<GameSetting>();
        Assert.Equal(("1.0.0", true, true), (first.Child("version").Text, first.Child<Button>("btnMusic").Selected, first.Child<Button>("btnVibrate").Selected));
        game.Tap(nameof(GameSetting), "btnBack");
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000317"));
        // Leaving the page stores both settings even though nothing was switched.
        Assert.Equal(("1", "True"), (App.Preferences.GetString("MUSIC_VOL"), App.Preferences.GetString("VIBRATE")));

        OpenPage(game, "setting");
        game.Tap(nameof(GameSetting), "btnMusic");
        game.Screenshot("settings");
        game.Tap(nameof(GameSetting), "btnVibrate");
        // The restart comes with the page still open, so the settings must have been stored
        // without the back button.
        game.Restart();
        game.UntilHome();

        OpenPage(game, "setting");
        var (audio, page) = (AudioManager.Instance, game.View<GameSetting>());
        // The one music button governs the music and the sound volume alike.
        Assert.Equal((0f, 0f, false), (audio.musicvolume, audio.soundvolume, audio.vibrate));
        Assert.False(page.Child<Button>("btnMusic").Selected || page.Child<Button>("btnVibrate").Selected);
        game.Tap(nameof(GameSetting), "btnMusic");
        Assert.Equal(1, audio.musicvolume);

        game.Tap(nameof(GameSetting), "update");
        game.UntilAlert("当前已经是最新版本");
        Assert.Equal(1, game.TimesTracked("A_QOMRA0006000321"));
    }

    /// <summary>
    /// Expects the home page in front, because it enters through the account bar, and plays a
    /// quarter of a second for the page to open.
    /// </summary>
    private static void OpenPage(Game game, string entry)
    {
        game.Tap(nameof(AccountInfo), "my");
        game.Tap(nameof(My), $"btnList/{entry}");
        game.Play(0.25f);
    }

    private static (string Text, string Count) Written(Game game) =>
        (game.Text(nameof(Feedback), "feedbackInput"), game.Text(nameof(Feedback), "wordsLimit"));

    private static void TapForAlert(Game game, string button, string alert)
    {
        game.Tap(nameof(Feedback), button);
        // Waits for the alert to pass, so the next one is not confused with it.
        game.SitOutAlert(alert);
    }
}
