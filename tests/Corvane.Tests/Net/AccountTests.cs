/*
 * Runs the client's account, guide and advertisement calls against a sandbox server and checks the
 * balances, events and alerts that result. A test starts a Game at home, prepares the sandbox's
 * next answer or its player, makes the call on GameManager and then steps the game until the
 * effect shows. Nothing comes back before the game is stepped, so the waits between calls fix the
 * order of events. Listeners from Hear and taps on the host have to be in place before the call
 * whose effect they record.
 */
using Corvane.Sandbox;

namespace Corvane.Tests;

public sealed class AccountTests
{
    private const string AdPath = "/corvane/api/ad/apply/v2";
    private const string ReplacePath = "/member/api/app/wechat/replaceAccount";
    private const string AccountPath = "/corvane/api/user/account";

    [Fact]
    public void A_refresh_announces_only_the_balance_that_changed()
    {
        using var game = Game.AtHome();
        // Listening for both events is what makes the check sharp: gold alone changes in the
        // sandbox, so a jewels event, or a second coins event, would make the list differ.
        var heard = Hear(GameEventTypes.EVENT_COINS_CHANGE, GameEventTypes.EVENT_JEWELS_CHANGE);
        game.Sandbox.Player.Gold = 77;

        GameManager.Account.RefreshAccount();
        game.Until(() => GameManager.Account.goldCoin == 77);

        Assert.Equal([GameEventTypes.EVENT_COINS_CHANGE], heard);
    }

    [Fact]
    public void A_slow_refresh_does_not_bring_older_balances_back()
    {
        using var game = Game.AtHome();
        var slow = game.Sandbox.HoldNext("/corvane/api/user/account");
        var heard = 0;
        GameManager.Account.RefreshAccount(_ => heard++);
        // The first request must have reached the sandbox before the gold is changed. Otherwise
        // both requests could be made under the new balance and there would be no older answer to
        // fend off.
        game.Until(() => slow.HasArrived);

        game.Sandbox.Player.Gold = 77;
        GameManager.Account.RefreshAccount(_ => heard++);
        // The first answer is still held, so a count of 1 can come from the second refresh alone.
        // Releasing the slow one now makes it land last.
        game.Until(() => heard == 1);
        slow.Release();
        // The late answer still runs its callback. Waiting for it means that the balance is
        // checked after that answer was handled, not before.
        game.Until(() => heard == 2);

        Assert.Equal(77, GameManager.Account.goldCoin);
    }

    /// <summary>An answer without the gold is none; one without the cash is about the gold, and the cash stays.</summary>
    [Theory]
    [InlineData("""{"code":200,"data":{}}""", null)]
    [InlineData("""{"code":200,"data":{"coinRmb":"0"}}""", null)]
    [InlineData("""{"code":200,"data":{"goldCoin":0,"coinRmb":null}}""", 0)]
    [InlineData("""{"code":200,"data":{"goldCoin":7,"coinRmb":""}}""", 7)]
    [InlineData("""{"code":200,"data":{"goldCoin":7}}""", 7)]
    public void An_answer_without_a_balance_leaves_that_one_as_it_was(string body, int? taken)
    {
        using var game = Game.AtHome();
        game.Log.Expect("is unreadable");
        var (gold, cash) = (GameManager.Account.goldCoin, GameManager.Account.coinRmb);
        // Earlier requests to this path are counted first, so that the wait below ends on the new
        // one.
        var asked = game.RequestsTo("/corvane/api/user/account").Count;
        game.Sandbox.AnswerNext("/corvane/api/user/account", 200, body);
        var heard = 0;
        GameManager.Account.RefreshAccount(_ => heard++);
        game.Until(() => game.RequestsTo("/corvane/api/user/account").Count > asked);
        // A rejected answer runs no callback, so there is nothing to wait for. Half a second of
        // play gives the answer time to be handled, and a wrong callback time to run.
        game.Play(0.5f);

        // A taken gold of 0 differs from null here: 0 expects the gold to become 0 and one
        // callback, null expects the old gold and no callback. With 7 the expected values are 7,
        // the old cash and 1.
        Assert.Equal((taken ?? gold, cash, taken is null ? 0 : 1), (GameManager.Account.goldCoin, GameManager.Account.coinRmb, heard));
        // An ordinary refresh afterwards must still bring the bar in line with the sandbox, so an
        // answer that was passed over does not block later ones.
        GameManager.Account.RefreshAccount();
        game.UntilBarMatchesSandbox();
    }

    [Fact]
    public void A_guide_step_is_shown_until_it_has_been_passed()
    {
        const int Step = 8;
        using var game = Game.AtHome();
        game.Sandbox.Player.ResetGuides(Step);
        var passed = new List<bool>();

        GameManager.Instance.AskIsPassGuide(Step, state => passed.Add(state == GameManager.GuidePassed));
        // A step after every call lets its answer arrive before the next call is made, so the list
        // holds the answers in the order of the questions: not passed, then passed.
        game.Step();
        GameManager.Instance.SetPassGuide(Step);
        game.Step();
        GameManager.Instance.AskIsPassGuide(Step, state => passed.Add(state == GameManager.GuidePassed));
        game.Step();

        Assert.Equal([false, true], passed);
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(0, "没看完")]
    public void One_advertisement_runs_at_a_time_and_its_caller_hears_the_outcome(int reply, string? alert)
    {
        using var game = Game.AtHome();
        var host = new HostTap(game, "ShowRewardAd");
        var heard = new List<(int Code, int AdId)>();

        GameManager.Instance.ShowRewardAd(AdPosition.FreeCoins, (code, adId) => heard.Add((code, adId)));
        // No step separates this call from the first, so it comes while the application is still
        // under way. The third call comes once the host has been told to play. Both must be
        // dropped without running their callbacks, which would add (0, 0) to the list.
        GameManager.Instance.ShowRewardAd(AdPosition.TaskCoins, (_, _) => heard.Add(default));
        // The first argument handed to the host is the advertisement's id, and the caller must get
        // the same id back with the host's reply.
        var issued = (int)host.Await("ShowRewardAd")[0]!;
        GameManager.Instance.ShowRewardAd(AdPosition.TaskCoins, (_, _) => heard.Add(default));
        // The same message goes with both replies, yet it is shown for reply 0 and not for reply
        // 1.
        host.Answer(ProxyDefine.SHOW_REWARD_AD, reply, "没看完");
        game.Step();

        Assert.Equal([(reply, issued)], heard);
        Assert.Single(game.RequestsTo(AdPath));
        Assert.Equal((alert, false), (game.Alert, GameManager.Instance.isPlayingAd));
    }

    [Theory]
    [InlineData(500, "", null)]
    [InlineData(200, "<html>", null)]
    [InlineData(200, """{"code":500,"message":"暂无广告"}""", "暂无广告")]
    public void A_failed_application_does_not_block_the_next_advertisement(int status, string body, string? alert)
    {
        using var game = Game.AtHome();
        game.Log.Expect("is unreadable");
        var host = new HostTap(game, "ShowRewardAd");
        // The three rows fail at different depths: an HTTP error, a body that is not JSON, and a
        // readable refusal. The last has a message for the player, so it alone expects an alert.
        game.Sandbox.AnswerNext(AdPath, status, body);

        GameManager.Instance.ShowRewardAd(AdPosition.FreeCoins, (_, _) => Assert.Fail("No advertisement was played."));
        game.Play(0.1f);
        Assert.Equal(alert, game.Alert);

        GameManager.Instance.ShowRewardAd(AdPosition.FreeCoins, null);
        // Reaching the host proves that the failed attempt gave up its claim on the one running
        // advertisement. It also shows that a null callback does not stop the call.
        host.Await("ShowRewardAd");
    }

    [Fact]
    public void A_binding_is_announced_even_when_the_new_information_is_refused()
    {
        using var game = Game.AtHome();
        var host = new HostTap(game, "BindWechat");
        var heard = Hear(GameEventTypes.EVENT_BIND_WECHAT);

        GameManager.Account.bindWechat();
        // Reply 0 carries JSON, of which just the message is shown, and a cancelled binding raises
        // no event.
        host.Answer(ProxyDefine.BIND_WECHAT, 0, """{"code":"0","message":"已取消"}""");
        Assert.Equal(("已取消", 0), (game.Alert, heard.Count));

        // The binding itself succeeds below while the request for the user's information is
        // refused. The flag and the event must therefore come from the host's reply.
        game.Sandbox.RefuseNext("/corvane/api/user/info", "稍后再试");
        GameManager.Account.bindWechat();
        host.Answer(ProxyDefine.BIND_WECHAT, 1);
        game.Play(0.1f);
        Assert.Equal((true, 1), (GameManager.Account.hasBindWechat, heard.Count));
    }

    [Fact]
    public void Switching_accounts_keeps_the_object_and_takes_the_other_users_values()
    {
        using var game = Game.AtHome();
        var (account, before) = (GameManager.Account, game.Sandbox.Player.Uid);
        var heard = Hear(GameEventTypes.EVENT_BIND_WECHAT);

        account.ReplaceAccount(game.Sandbox.BindWechat(LocalDataManager.Instance.AccessToken, WechatIdentity.Taken).Message);
        game.UntilAlert("更换账号成功！");
        Assert.Single(game.RequestsTo(ReplacePath));

        var other = game.Sandbox.Player;
        Assert.NotEqual(before, other.Uid);
        // Code that holds a reference to the account must see the new user through it, so the
        // values are replaced inside the same object.
        Assert.Same(account, GameManager.Account);
        Assert.Equal((other.Uid, other.Gold), (account.userInfoData.uid, account.goldCoin));
        Assert.Equal(other.Uid, GameLauncher.Instance!.userid);

        // Once the other account's binding is known as well.
        game.Until(() => heard.Count > 0);
        // One more second of play would bring a repeated event to light before the count is
        // checked.
        game.Play(1);
        Assert.Single(heard);
        Assert.True(account.hasBindWechat);
    }

    // One account at a time: the first account's balances, asked for under its token, do not land on the other one.
    [Fact]
    public void Balances_asked_for_before_a_switch_stay_with_the_first_account()
    {
        // The first account gets its own cash amount, so that its balances can be told from the
        // other account's 12.3.
        using var game = Game.AtHome(sandbox => sandbox.Player.CashFen = 40);
        var account = GameManager.Account;
        var stale = game.Sandbox.HoldNext(AccountPath);
        var heard = 0;
        account.RefreshAccount(_ => heard++);
        game.Until(() => stale.HasArrived);

        // The second account's own request is held too. The balances checked below thus come from
        // the switch itself, and a fresh answer cannot cover up damage done by the stale one.
        var fresh = game.Sandbox.HoldNext(AccountPath);
        account.ReplaceAccount(game.Sandbox.BindWechat(LocalDataManager.Instance.AccessToken, WechatIdentity.Taken).Message);
        game.UntilAlert("更换账号成功！");
        game.Until(() => fresh.HasArrived);
        stale.Release();
        game.Until(() => heard == 1);

        var other = game.Sandbox.Player;
        Assert.Equal((other.Gold, "12.3"), (account.goldCoin, account.coinRmb));
        fresh.Release();
    }

    // The WeChat code and the token that it brings are for one use: neither is sent again.
    [Theory]
    [InlineData("x")]
    [InlineData("1e300")]
    public void A_switch_whose_token_is_refused_says_so_once_and_keeps_the_account(string spoiledToken)
    {
        using var game = Game.AtHome();
        var (account, before) = (GameManager.Account, game.Sandbox.Player.Uid);
        game.Sandbox.RewriteNext(ReplacePath, answer => SignInJourneys.SpoilToken(answer, spoiledToken));

        account.ReplaceAccount(game.Sandbox.BindWechat(LocalDataManager.Instance.AccessToken, WechatIdentity.Taken).Message);
        game.UntilAlert("登录已失效，请重新登录");

        Assert.Single(game.RequestsTo(ReplacePath));
        // Other sign-ins may use this path as well, so the requests are picked by the spoiled
        // token in their body.
        Assert.Single(
            game.RequestsTo("/member/api/login/accessToken"),
            request => request.Body.Contains($"\"requestToken\":\"{spoiledToken}\"", StringComparison.Ordinal));
        Assert.Equal(before, account.userInfoData.uid);
        // A later refresh must not bring the other user in either, so the uid is checked again
        // after it.
        GameManager.Account.RefreshAccount();
        game.Play(0.5f);
        Assert.Equal(before, account.userInfoData.uid);
    }

    /// <summary>
    /// Returns a list that keeps growing as the events are raised, in the order of raising, so it
    /// is read after the game has been stepped.
    /// </summary>
    private static List<GameEventTypes> Hear(params GameEventTypes[] events)
    {
        var heard = new List<GameEventTypes>();
        Array.ForEach(events, type => GameEventManager.RegisterEvent(type, (raised, _) => heard.Add(raised)));
        return heard;
    }
}
