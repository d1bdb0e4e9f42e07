/*
 * Serves sign-in, the user's profile and balances, and the new user's guide. Signing in takes two
 * calls, both anonymous because no session exists yet: LogInDevice finds or makes the device's
 * account and returns a request token, and ExchangeToken trades that for a session. The other
 * routes act on the player of the call, and UserInfo also hands out the session's kv and sk.
 */
namespace Corvane.Sandbox;

/// <summary>Sign-in, user information, balances and guide steps.</summary>
internal sealed class AccountEndpoints(World world, Accounts accounts, Sessions sessions)
{
    private const int GuidePassed = -1;
    /// <summary>
    /// 30 days, or 2,592,000 seconds. It is only told to the client; Sessions keeps no expiry time.
    /// </summary>
    private const int TokenSeconds = 30 * 24 * 60 * 60;

    public void Map(Routes routes)
    {
        routes.Post("/member/api/login/deviceLogin", LogInDevice, anonymous: true);
        routes.Post("/member/api/login/accessToken", ExchangeToken, anonymous: true);
        routes.Get("/corvane/api/user/info", UserInfo);
        routes.Get("/corvane/api/user/account", call => Balances(call.Player));
        routes.Get("/corvane/api/user-guide/next-step/{}", NextStep);
        // The steps form a set, so reporting one twice changes nothing.
        routes.Command("/corvane/api/user-guide/step/{}/1", call => call.Player.PassedGuides.Add(GuideStep(call)));
    }

    /// <summary>
    /// Here coin means cash in fen, and coinRmb is the same sum in yuan; gold is goldCoin.
    /// </summary>
    private static object Balances(Player player) =>
        new { coin = player.CashFen, coinRmb = Texts.Yuan(player.CashFen), goldCoin = player.Gold };

    /// <summary>
    /// Answers -1 for a passed step and otherwise the step itself: with only 3 passed, 3 gives -1
    /// and 4 gives 4.
    /// </summary>
    private static object NextStep(ApiCall call) =>
        call.Player.PassedGuides.Contains(GuideStep(call)) ? GuidePassed : call.Parameter;

    /// <summary>
    /// Accepts 1 to 8; 0 or 9 is refused before any guide state is read or changed.
    /// </summary>
    private static int GuideStep(ApiCall call) =>
        call.Parameter is >= 1 and <= Accounts.GuideSteps ? call.Parameter : throw new RefusalException("引导步骤不存在");

    private object LogInDevice(ApiCall call)
    {
        // The token is always empty, but a body without it is not the client's.
        call.Body().Text("token");
        return sessions.Invite(accounts.OfDevice(call.DeviceId));
    }

    private object ExchangeToken(ApiCall call)
    {
        // Opening uses up the request token, so a second exchange of it is refused.
        var session = sessions.Open(call.Body().Text("requestToken"));
        var player = session.Player;
        return new
        {
            accessToken = session.AccessToken,
            account = $"{player.Uid}",
            expireIn = TokenSeconds,
            headImg = world.AvatarUrl(player.Face),
            laveNickNameCount = 0,
            nickName = player.Face.Nickname,
            refreshToken = "",
            updateNickName = false,
            userId = player.Uid,
            isVisitor = !player.IsWechatBound,
        };
    }

    private object UserInfo(ApiCall call) => new
    {
        uid = call.Player.Uid,
        coin = call.Player.CashFen,
        coinRmb = Texts.Yuan(call.Player.CashFen),
        goldCoin = call.Player.Gold,
        kv = call.Session.Kv,
        sk = call.Session.Sk,
        shake = 0,
        nk = call.Player.Face.Nickname,
        area = call.Player.Face.Area,
        img = world.AvatarUrl(call.Player.Face),
    };
}
