/*
 * Checks who a device is to the server and what survives a restart, by driving a Visit through the
 * same requests that a client makes. Ok and Refusal state the outcome expected of each call, while
 * visit.Player shows the account behind it. Most steps change state that later ones rely on, so
 * their order matters.
 */
namespace Corvane.Sandbox.Tests;

public class AccountTests
{
    [Fact]
    public void A_device_gets_its_account_back_after_a_restart_and_another_device_gets_its_own()
    {
        using var visit = new Visit();
        visit.Play(visit.Card(2));
        visit.Post("user-guide/step/3/1").Ok();
        // Taken before the restart, while the next card is already dealt, so that an unfinished
        // card is compared as well.
        var (uid, card) = (visit.Player.Uid, visit.Card(2).ToJsonString());

        visit.Restart();

        var user = visit.Get("user/info").Ok();
        // The first card costs 2,000 gold and wins 30 fen, which leaves 18,000 of 20,000 gold and
        // shows as 0.3.
        Assert.Equal((uid, "0.3", 18_000), (user.Int("uid"), user.Text("coinRmb"), user.Int("goldCoin")));
        Assert.Equal(card, visit.Card(2).ToJsonString());
        // Guide 3 had a step posted before the restart and now answers -1; guide 4 had none and
        // still answers 4.
        Assert.Equal(-1, (int)visit.Get("user-guide/next-step/3").Ok());
        Assert.Equal(4, (int)visit.Get("user-guide/next-step/4").Ok());
        Assert.DoesNotContain("127.0.0.1", File.ReadAllText(visit.StateFile));
        Assert.DoesNotContain(visit.Token, File.ReadAllText(visit.StateFile));

        visit.Device = "device-2";
        visit.SignIn();
        Assert.NotEqual(uid, visit.Player.Uid);
        Assert.Equal("0", visit.Get("user/account").Ok().Text("coinRmb"));
    }

    /// <summary>
    /// The cases are cut-off JSON, a null document, an object without members and a null player
    /// list: text that parses can still be unusable.
    /// </summary>
    [Theory]
    [InlineData("{\"Seed\": 7, \"Found")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"Seed\": 7, \"Founded\": \"2026-01-01T00:00:00Z\", \"Players\": null}")]
    public void A_damaged_state_is_set_aside_and_the_game_starts_afresh(string damaged)
    {
        using var visit = Visit.Seasoned();

        visit.Restart(() => File.WriteAllText(visit.StateFile, damaged));

        // A seasoned player has cards behind them, so a count of 0 shows a new account.
        Assert.Equal(0, visit.Player.CardCount);
        Assert.Equal(damaged, File.ReadAllText(visit.StateFile + ".damaged"));
        Assert.Contains("damaged", Assert.Single(visit.Log));
    }

    [Fact]
    public void Wrong_tokens_and_malformed_bodies_are_refused()
    {
        const string Content = "{\"supplierId\":3,\"device\":\"d\",\"pos\":9,\"ts\":1}";
        using var visit = new Visit();
        var wrongKv = visit.Sign(Content);
        wrongKv["kv"] = "other";
        var wrongData = visit.Sign(Content);
        wrongData["data"] = "AAAAAAAAAAA=";
        // The bodies fail on the key, the data, missing fields, the wrong JSON type or broken
        // JSON. The same content, correctly signed, is accepted below, so the content itself is
        // not what gets refused.
        object[] bodies = [wrongKv, wrongData, visit.Sign("{\"supplierId\":3,\"pos\":9}"), visit.Sign("[]"), "{}", "{", ""];

        Assert.All(bodies, body => visit.Post("ad/apply/v2", body).Refusal());
        visit.Post("ad/apply/v2", visit.Sign(Content)).Ok();

        var requestToken = visit.Post("/member/api/login/deviceLogin", new { token = "" }).Ok().Text("requestToken");
        visit.SignIn(requestToken);
        // SignIn has used up this request token, so a second exchange must fail.
        visit.Post("/member/api/login/accessToken", new { deviceType = 1, requestToken }).Refusal();
        visit.Token = "guess";
        visit.Get("user/account").Refusal();
        Assert.Empty(visit.Log);
    }

    [Fact]
    public void An_identity_that_is_taken_lets_the_device_switch_to_its_owner_for_good()
    {
        using var visit = new Visit();
        var guest = visit.Player.Uid;

        var binding = visit.Server.BindWechat(visit.Token, WechatIdentity.Taken);

        Assert.Equal(104, binding.Code);
        Assert.False((bool)visit.Post("/member/api/user/info/userBindStatus").Ok());
        visit.Post("/member/api/app/wechat/replaceAccount", new { code = "guess" }).Refusal();
        var owner = visit.Post("/member/api/app/wechat/getAccountByWechat", new { code = binding.Message }).Ok();
        // Looking up the owner does not switch the account; only replaceAccount followed by a new
        // sign-in does.
        Assert.Equal(guest, visit.Player.Uid);

        var invitation = visit.Post("/member/api/app/wechat/replaceAccount", new { code = binding.Message }).Ok();
        visit.SignIn(invitation.Text("requestToken"));
        visit.Restart();

        Assert.Equal((owner.Text("nickName"), owner.Int("coin")), (visit.Player.Nickname, visit.Player.CashFen));
        Assert.True((bool)visit.Post("/member/api/user/info/userBindStatus").Ok());
        Assert.False(visit.Server.BindWechat("guess", WechatIdentity.Fresh).IsBound);
    }

    [Fact]
    public void Free_coins_need_an_unused_advertisement_cool_down_and_end_for_the_day()
    {
        const string Receive = "free-award/receive/gold";
        using var visit = new Visit();
        var (gold, adid) = (visit.Player.Gold, visit.WatchAd());

        // An id that no watched advertisement produced is refused and must not use up the real
        // one.
        visit.Signed(Receive, new { adid = adid + 1 }).Refusal();
        var gift = visit.Signed(Receive, new { adid }).Ok().Int("awardNum");
        Assert.Equal(gold + gift, visit.Player.Gold);

        visit.Clock.Advance(0.5);
        var offer = visit.Get("free-award/gold").Ok();
        // With 59.5 of 60 seconds left the countdown says 60, so it rounds up. State 0 means
        // cooling down, 1 available and -1 finished for the day.
        Assert.Equal((0, 60), (offer.Int("state"), offer.Int("countdown")));
        Assert.Equal("正在冷却中", visit.Signed(Receive, new { adid = visit.WatchAd() }).Refusal());

        // Nine more gifts after the first make ten, the day's limit. The used id is tried once the
        // cool-down is over, so only its reuse can cause the refusal.
        for (var taken = 1; taken < 10; taken++)
        {
            visit.Clock.Advance(60);
            visit.Signed(Receive, new { adid }).Refusal();
            visit.Signed(Receive, new { adid = visit.WatchAd() }).Ok();
        }

        // Waiting out the cool-down leaves the daily limit as the only reason to refuse.
        visit.Clock.Advance(60);
        Assert.Equal(-1, visit.Get("free-award/gold").Ok().Int("state"));
        visit.Signed(Receive, new { adid = visit.WatchAd() }).Refusal();
        visit.Clock.PassMidnight();
        Assert.Equal(1, visit.Get("free-award/gold").Ok().Int("state"));
    }
}
