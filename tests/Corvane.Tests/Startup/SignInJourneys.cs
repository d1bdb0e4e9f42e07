/*
 * Plays the sign-in from launch to the home scene against a sandbox server, and checks what the
 * player, the host and the logs get to see. A test starts a game of its own, queues faults on the
 * sandbox for the next request to a path, then runs the game with the Until and Play calls until
 * the outcome can be read. Results come from the sandbox's record of requests, from the views, and
 * from global managers such as GameStateManager and GameManager, which the test shares with the
 * running game. AssertMissIsShown holds the checks common to sign-ins that go on trying.
 */
using System.Text.Json.Nodes;
using Corvane.Desktop;

namespace Corvane.Tests;

public sealed class SignInJourneys
{
    /// <summary>
    /// The login's three steps in order: the device login answers with a request token, the token
    /// path exchanges that for the access token, and the user information is asked for with the
    /// access token.
    /// </summary>
    private const string DeviceLoginPath = "/member/api/login/deviceLogin";
    private const string TokenPath = "/member/api/login/accessToken";
    private const string UserInfoPath = "/corvane/api/user/info";

    // The notes under the reason of a sign-in that has not succeeded: one asks for a new launch, the other tells of the
    // tries that go on.
    private const string Relaunch = "relaunch", Retrying = "retrying";

    /// <summary>
    /// The headers that the device login and the user request have in common, in the order they are
    /// sent. The comparison is of sequences, so a header that moves fails the test as surely as one
    /// that is missing.
    /// </summary>
    private static readonly string[] s_headers =
    [
        "App-Version", "App-GameId", "App-Channel", "App-client-version", "Content-Type", "Authorization", "Repeated-Submission",
    ];

    [Fact]
    public void A_new_device_signs_in_and_enters_the_home_scene_behind_the_transfer_layer()
    {
        using var game = Game.Start();
        var host = new HostTap(game);

        // The order of the waits matters: the transfer layer has to be open once the player is
        // signed in, which can only be seen before the home scene is reached.
        game.Until(() => GameStateManager.CurrentStateType == StateEnum.LOGIN);
        game.UntilSignedIn();
        Assert.True(game.IsOpen(nameof(TransferLayer)));
        game.UntilHome();

        var (player, token) = (game.Sandbox.Player, LocalDataManager.Instance.AccessToken);
        Assert.Equal(("HomeScene", "HomeScene", 1f), (App.Scenes.ActiveName, SceneManager.LastSceneName, SceneManager.Progress));
        Assert.Equal((player.Gold, player.CashText), (GameManager.Account.goldCoin, GameManager.Account.coinRmb));
        Assert.Equal([token, player.Uid, GameManager.Instance.type], host.Await("OnLogin"));

        // Assert.Single also proves that a smooth sign-in repeats neither request.
        var login = Assert.Single(game.RequestsTo(DeviceLoginPath));
        var user = Assert.Single(game.RequestsTo(UserInfoPath));
        Assert.Equal(["Host", .. s_headers, "App-DeviceNum", "Content-Length"], login.Headers.Select(header => header.Key));
        Assert.Equal(["Host", .. s_headers], user.Headers.Select(header => header.Key));
        // A new device has no token yet, so both the header and the body of its login carry an
        // empty one; the user request is the first of the two to carry the access token.
        Assert.Equal(("", """{"token":""}""", token), (login.Header("Authorization"), login.Body, user.Header("Authorization")));

        // The first event is sent before the user is known and so has uid 0; the next two carry
        // the player's uid. Only the first three are compared, so later events may change freely.
        var events = game.TrackingEvents.Select(e => (e.Id, e.Uid, e.Content.GetProperty("entrance").GetString()));
        Assert.Equal(
            [("A_VELTI0006000353", 0, ""), ("A_VELTI0006000354", player.Uid, ""), ("S_00000000000002", player.Uid, "normal")],
            events.Take(3));
    }

    // An answer without a status is a refusal too; when its message says nothing, the reason is that it was unreadable.
    [Theory]
    [InlineData(DeviceLoginPath, null, "系统维护中")]
    [InlineData(TokenPath, null, "系统维护中")]
    [InlineData(UserInfoPath, null, "系统维护中")]
    [InlineData(DeviceLoginPath, "系统维护中", "系统维护中")]
    [InlineData(UserInfoPath, "系统维护中", "系统维护中")]
    [InlineData(DeviceLoginPath, "成功", "服务器的回复无法识别")]
    public void A_refusal_at_any_step_is_shown_and_nobody_is_signed_in(string path, string? messageWithoutStatus, string reason)
    {
        using var game = Game.Start();
        void Refuse()
        {
            if (messageWithoutStatus is not null)
            {
                // With three dollar signs only triple braces interpolate, so the single braces
                // stay JSON. The data looks like a usable login, which leaves the missing status
                // as the ground for refusing it.
                game.Sandbox.AnswerNext(path, 200, $$$"""{"message":"{{{messageWithoutStatus}}}","data":{"type":1,"requestToken":"0123"}}""");
            }
            else
            {
                game.Sandbox.RefuseNext(path, "系统维护中");
            }
        }

        Refuse();
        // A single refusal here would be overcome by the second exchange. That second exchange
        // needs a second device login, hence the count of 2 at the end.
        if (path == TokenPath)
        {
            // A refused request token is first swapped for a fresh one.
            Refuse();
        }

        game.UntilAlert(reason);
        Assert.False(game.Phone.IsSplashShown);
        game.Screenshot($"sign-in-refused-{Path.GetFileName(path)}");
        // Three seconds is longer than the first retry pause of one second, so a retry sent by
        // mistake would show in the request count below.
        game.Play(3);

        Assert.True(game.Shows(nameof(Backdrop), "reason") && game.Shows(nameof(Backdrop), Relaunch));
        Assert.Equal(reason, game.Text(nameof(Backdrop), "reason"));
        Assert.False(game.Shows(nameof(Backdrop), Retrying));
        Assert.NotEqual(SkiaSharp.SKColors.Black, game.PixelAt(new Vector2(10, 1200)));
        // The account manager exists only for a signed-in user, so null together with LOGIN means
        // that the sign-in went no further.
        Assert.Equal((StateEnum.LOGIN, null), (GameStateManager.CurrentStateType, GameManager.Instance.accountManager));
        Assert.Equal(path == TokenPath ? 2 : 1, game.RequestsTo(DeviceLoginPath).Count);
    }

    // The server may have taken a step whose answer was lost, and spent its one-time request token: so the whole login
    // starts over, as on a new launch.
    [Theory]
    [InlineData(DeviceLoginPath, null)]
    [InlineData(TokenPath, null)]
    [InlineData(UserInfoPath, null)]
    [InlineData(DeviceLoginPath, "<html>")]
    [InlineData(TokenPath, """{"code":200,"data":{"userId":5}}""")]
    [InlineData(UserInfoPath, """{"code":200,"data":{"uid":"某人"}}""")]
    [InlineData(UserInfoPath, """{"code":200,"data":{"uid":5,"goldCoin":100,"sk":"x"}}""")]
    public void One_lost_or_garbled_answer_at_any_step_signs_in_again_from_the_first_step(string path, string? garbled)
    {
        using var game = Game.Start();
        game.Log.Expect("is unreadable");
        if (garbled is null)
        {
            game.Sandbox.DropNext(path, afterEffect: true);
        }
        else
        {
            // Status 200 is not enough for success: the answers given here are no JSON at all, or
            // JSON whose data lacks a needed field or holds one that cannot be read.
            game.Sandbox.AnswerNext(path, 200, garbled);
        }

        game.UntilHome();

        var logins = game.RequestsTo(DeviceLoginPath);
        // Two logins, both without authorization: nothing gained in the interrupted round is
        // carried into the next one.
        Assert.Equal(["", ""], logins.Select(login => login.Header("Authorization")));
        // Pauses are in milliseconds. The first retry comes after one second, whichever of the
        // three steps was missed.
        Assert.Equal(1000, game.PausesBetween(DeviceLoginPath)[0], tolerance: 100);
        // A single miss is made good without the player being told.
        Assert.False(game.IsOpen(nameof(Backdrop)));
        Assert.Equal(game.Sandbox.Player.Uid, GameManager.Account.userInfoData.uid);
    }

    // Tokens are opaque: one that was spoiled on its way is known only when the server refuses it.
    [Fact]
    public void A_request_token_that_the_server_refuses_is_swapped_once_for_a_fresh_one()
    {
        using var game = Game.Start();
        game.Sandbox.RewriteNext(DeviceLoginPath, answer => SpoilToken(answer, "x"));

        game.UntilHome();

        var tokens = game.RequestsTo(TokenPath).Select(exchange => JsonNode.Parse(exchange.Body)!["requestToken"]!.GetValue<string>());
        // The first exchange sends the spoiled token as it came; the second sends the sandbox's
        // own, 32 lower-case hexadecimal digits, which shows that the fresh token was used and the
        // spoiled one not repeated.
        Assert.Collection(tokens, first => Assert.Equal("x", first), second => Assert.Matches("^[0-9a-f]{32}$", second));
        Assert.Equal(2, game.RequestsTo(DeviceLoginPath).Count);
        Assert.False(game.IsOpen(nameof(Backdrop)));
        Assert.Equal(game.Sandbox.Player.Uid, GameManager.Account.userInfoData.uid);
    }

    /// <summary>
    /// Replaces the request token in a device login's answer and keeps the rest. The answer has to
    /// be a JSON object with an object under "data"; otherwise this throws.
    /// </summary>
    internal static string SpoilToken(string answer, string token)
    {
        var root = JsonNode.Parse(answer)!;
        root["data"]!["requestToken"] = token;
        return root.ToJsonString();
    }

    // The first three tries pass behind the splash; then the reason shows, told once, and the tries go on behind it.
    [Theory]
    [InlineData(null, "无法连接服务器，请检查网络")]
    [InlineData("[1", "服务器的回复无法识别")]
    public void A_login_that_keeps_missing_pauses_longer_each_time_says_why_and_gets_in_by_itself(string? garbled, string reason)
    {
        using var game = Game.Start();
        game.Log.Expect("is unreadable");
        // Five misses and a sixth try that succeeds make the five pauses checked below.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            if (garbled is null)
            {
                game.Sandbox.DropNext(DeviceLoginPath);
            }
            else
            {
                game.Sandbox.AnswerNext(DeviceLoginPath, 200, garbled);
            }
        }

        // Starts with null so that the last entry can always be compared. Only changes are added,
        // so an alert that stays up for many frames counts once, and one that closes and comes
        // back would count twice.
        var alerts = new List<string?> { null };
        game.BetweenFrames = () =>
        {
            if (game.Alert != alerts[^1])
            {
                alerts.Add(game.Alert);
            }
        };
        AssertMissIsShown(game, reason);
        game.Screenshot(garbled is null ? "sign-in-unanswered" : "sign-in-unreadable");

        // The pauses add up to 1 + 2 + 4 + 8 + 16 = 31 seconds, part of which has passed by now,
        // so 40 seconds leave room for the last try and the way home.
        game.Until(() => game.IsOpen(nameof(HomeLayer)), seconds: 40);
        Assert.Collection(
            game.PausesBetween(DeviceLoginPath),
            pause => Assert.InRange(pause, 1000, 1100),
            pause => Assert.InRange(pause, 2000, 2100),
            pause => Assert.InRange(pause, 4000, 4100),
            pause => Assert.InRange(pause, 8000, 8100),
            pause => Assert.InRange(pause, 16000, 16100));
        // No alert, then the reason, then none again: later misses do not repeat it, and it goes
        // away when the login succeeds.
        Assert.Equal([null, reason, null], alerts);
        Assert.False(game.IsOpen(nameof(Backdrop)));
        Assert.Equal(game.Sandbox.Player.Uid, GameManager.Account.userInfoData.uid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_is_not_there_is_shown_as_a_network_fault(bool isPublished)
    {
        // Port 1 of the local machine, where ordinarily nothing listens, so connections fail
        // without any answer. The game, platform and log addresses all point there.
        var nowhere = new Uri("http://127.0.0.1:1");
        var settings = new GameSettings { GameUrl = nowhere, PlatformUrl = nowhere, LogUrl = nowhere, IsPublished = isPublished };
        using var game = Game.Start(settings);

        AssertMissIsShown(game, "无法连接服务器，请检查网络");
        game.Screenshot(isPublished ? "sign-in-nowhere-published" : "sign-in-nowhere");
    }

    /// <summary>
    /// Of these answers only the number 3 under "force" sets hasNewVersion; the text "9" and a
    /// missing value do not, yet the version beside them is still taken. An unreadable or absent
    /// answer leaves the version at 1.0.0.
    /// </summary>
    [Theory]
    [InlineData("""{"force":"9","appVersion":"2.0"}""", false, "2.0")]
    [InlineData("""{"force":3,"appVersion":"2.0"}""", true, "2.0")]
    [InlineData("""{"appVersion":"2.0"}""", false, "2.0")]
    [InlineData("[1", false, "1.0.0")]
    [InlineData(null, false, "1.0.0")]
    public void Start_up_goes_on_unless_the_host_offers_an_update(string? answer, bool isOutdated, string version)
    {
        using var game = Game.Start();
        game.Log.Expect("device information is unreadable");
        // Naming the method leaves its answer to the test, so start-up waits at this call until
        // Answer is given.
        var host = new HostTap(game, "GetDeviceInfo");

        host.Await("GetDeviceInfo");
        host.Answer(ProxyDefine.GET_DEVICE_INFO, 1, answer);

        Assert.Equal(StateEnum.LOGIN, GameStateManager.CurrentStateType);
        Assert.Equal((isOutdated, version), (GameManager.Instance.hasNewVersion, LocalDataManager.Instance.appInfo.appVersion));
    }

    [Fact]
    public void A_logout_signs_in_anew_and_stored_values_follow_the_user()
    {
        using var game = Game.AtHome();
        var manager = GameManager.Instance;
        var first = manager.accountManager;
        manager.setLocalStorage("colour", "red");

        GameEventManager.RaiseEvent(GameEventTypes.EVENT_USER_LOGOUT);

        // Read straight after the event with no frame played between: the logout has to clear the
        // token at once.
        Assert.Equal("", LocalDataManager.Instance.AccessToken);
        // With nobody signed in, "colour" is no longer found, because it is stored under the
        // user's uid, while HAS_LOGIN can still be read.
        Assert.Equal(("", "true"), (manager.getLocalStorage("colour"), manager.getLocalStorage("HAS_LOGIN")));
        game.UntilSignedIn();
        game.UntilHome();
        Assert.True(game.IsOpen(nameof(AccountInfo)));
        // A new login has to build a new account manager even though the same player returns; what
        // was stored under that uid is then found again.
        Assert.NotSame(first, manager.accountManager);
        Assert.Equal("red", manager.getLocalStorage("colour"));
        Assert.True(App.Preferences.Has($"{game.Sandbox.Player.Uid}_colour"));
    }

    [Fact]
    public void The_host_opens_a_view_only_in_the_home_scene()
    {
        using var game = Game.Start();
        var host = new HostTap(game);
        host.Await("GetDeviceInfo");

        // Asked for during start-up, the view must not open yet. It is found open at the end, so
        // the request is kept for the home scene and not dropped.
        host.Say("GUIOpen", "TransferLayer/LoadingLayer");
        Assert.False(game.IsOpen(nameof(LoadingLayer)));
        game.UntilHome();
        host.Say("GUIOpen", "default");
        GameManager.Instance.CheckStartPage();

        Assert.True(game.IsOpen(nameof(LoadingLayer)) && game.IsOpen(nameof(HomeLayer)));
        Assert.Equal(("push", ""), (LocalDataManager.Instance.appInfo.entrance, GameManager.Instance.StartPage));
    }

    [Fact]
    public void A_view_the_host_asks_for_waits_for_no_prize_and_takes_the_place_of_the_other_pages()
    {
        using var game = Game.AtHome();
        var host = new HostTap(game);
        SimpleAwardTipsPop.Open(AwardKind.Gold, 500);
        game.UntilShown(nameof(SimpleAwardTipsPop), "sure");

        // The award dialog is still open, so the page asked for must not appear over it.
        host.Say("GUIOpen", "Paihangbang/Paihangbang");
        game.Play(0.5f);
        Assert.False(game.IsOpen(nameof(Paihangbang)));
        game.ConfirmGift();

        game.Tap(nameof(HomeLayer), "jiangchilist");
        game.View(nameof(JiangQuan));
        host.Say("GUIOpen", "TaskPop/TaskPop");

        // The rows come with the server's answer, later than the view itself, so both are waited
        // for.
        game.Until(() => game.IsOpen(nameof(TaskPop)) && game.Rows(nameof(TaskPop), "list").Count > 0);
        Assert.False(game.IsOpen(nameof(JiangQuan)));
        Assert.True(game.IsOpen(nameof(HomeLayer)) && game.IsOpen(nameof(AccountInfo)) && game.IsOpen(nameof(HorseLamp)));
        Assert.True(game.View<AccountInfo>().task.Selected);
    }

    [Fact]
    public void No_secret_reaches_a_log_or_a_crash_report_even_when_the_server_quotes_it()
    {
        // Setting all bits turns on every debug level, so the log holds as much as the game can
        // write.
        using var game = Game.AtHome(settings: new GameSettings { DebugLevel = (DebugLevel)~0 });
        game.Log.Expect("is unreadable");
        var user = GameManager.Account.userInfoData;
        string[] secrets = [LocalDataManager.Instance.AccessToken, user.kv!, user.sk!];
        var quoted = string.Join(' ', secrets);
        // Two answers for the two requests below, taken in order: the first is no JSON, the second
        // is a well-formed refusal with the secrets in both its message and its data.
        game.Sandbox.AnswerNext(UserInfoPath, 200, quoted);
        game.Sandbox.AnswerNext(UserInfoPath, 200, Json.Write(new { code = 500, message = "无效 " + quoted, data = user }));

        Api.Get(NetUrls.GetUserInfo, answer => Assert.False(answer.IsSuccess));
        Api.Get(NetUrls.GetUserInfo, answer => Assert.False(answer.IsSuccess));
        game.Play(0.2f);

        var written = game.RestartAndReadLogs();
        // These two checks keep the last one honest: both failures did reach the log, and the
        // harmless part of the message survived, so the secrets are not absent merely because
        // nothing was written.
        Assert.Contains("is unreadable", written);
        Assert.Contains("CorvaneMessageError: 无效", written);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    /// <summary>The reason of a sign-in that keeps missing, shown while it goes on trying.</summary>
    private static void AssertMissIsShown(Game game, string reason)
    {
        game.UntilShown(nameof(Backdrop), "reason");
        // Time for further tries, after which the reason and the note have to be standing still.
        game.Play(3);

        Assert.Equal(reason, game.Text(nameof(Backdrop), "reason"));
        Assert.Equal((true, false), (game.Shows(nameof(Backdrop), Retrying), game.Shows(nameof(Backdrop), Relaunch)));
        Assert.NotNull(Bench.PointOn(game.View<Backdrop>().Child("bg")));
        Assert.False(game.Phone.IsSplashShown);
        Assert.Equal((StateEnum.LOGIN, null), (GameStateManager.CurrentStateType, GameManager.Instance.accountManager));
    }
}
