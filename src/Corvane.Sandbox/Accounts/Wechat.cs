/*
 * Binds the signed-in account to WeChat or, if the identity is taken, offers a move to the account
 * that owns it. In that case Bind returns a code, which the client shows to DescribeOwner to
 * preview the owner and to SwitchToOwner to move. The owner is created on first use and found
 * again through world.State.WechatOwnerUid.
 */
namespace Corvane.Sandbox;

/// <summary>Binds accounts to WeChat, and moves a device over to the account that an identity already belongs to.</summary>
internal sealed class Wechat(World world, Accounts accounts, Sessions sessions)
{
    private const int OwnerGold = 88_000;
    private const int OwnerCashFen = 1230;
    private const int OwnerCardCount = 36;

    /// <summary>The authorisation codes handed out, each good only for the account that it was given to.</summary>
    private readonly Dictionary<string, Player> _codes = [];

    /// <summary>The account behind <see cref="WechatIdentity.Taken"/>, made when it is first needed.</summary>
    private Player Owner => world.State.FindPlayer(world.State.WechatOwnerUid) ?? CreateOwner();

    public void Map(Routes routes)
    {
        routes.Post("/member/api/user/info/userBindStatus", call => call.Player.IsWechatBound);
        routes.Post("/member/api/app/wechat/getAccountByWechat", DescribeOwner);
        routes.Post("/member/api/app/wechat/replaceAccount", SwitchToOwner);
    }

    public WechatBinding Bind(string accessToken, WechatIdentity identity)
    {
        // An unknown token becomes a failed binding instead of an exception, so the caller can
        // pass it on like any other outcome.
        if (sessions.Find(accessToken)?.Player is not { } player)
            return new WechatBinding(RefusalException.NotSignedIn, Sessions.Expired);

        // The owner itself may use the taken identity and is bound as usual below. Evaluating
        // Owner may create that account.
        if (identity == WechatIdentity.Taken && player != Owner)
        {
            var code = Sessions.NewSecret();
            _codes[code] = player;
            return new WechatBinding(WechatBinding.BelongsToAnother, code);
        }

        // Only a first binding renames the player; binding again keeps the nickname.
        if (!player.IsWechatBound)
            player.Face = player.Face with { Nickname = "微信小福星" };
        player.IsWechatBound = true;
        return new WechatBinding(WechatBinding.Bound, "绑定成功");
    }

    private object DescribeOwner(ApiCall call)
    {
        RequireCode(call);
        var owner = Owner;
        return new
        {
            coin = owner.CashFen,
            gold = owner.Gold,
            headImg = world.AvatarUrl(owner.Face),
            nickName = owner.Face.Nickname,
        };
    }

    private object SwitchToOwner(ApiCall call)
    {
        RequireCode(call);
        // Remapping the device makes its later sign-ins reach the owner too. The invitation below
        // is exchanged for a session like that of an ordinary sign-in.
        world.State.Devices[call.DeviceId] = Owner.Uid;
        return sessions.Invite(Owner);
    }

    private void RequireCode(ApiCall call)
    {
        // An unknown code looks up as null, which never equals the caller. The code is not used
        // up, so one serves both the preview and the switch.
        if (_codes.GetValueOrDefault(call.Body().Text("code")) != call.Player)
            throw new RefusalException("微信授权已失效，请重新授权");
    }

    private Player CreateOwner()
    {
        var owner = accounts.Create();
        // Has to precede the assignments below, because it sets gold to 100,000 and they replace
        // that with the owner's 88,000.
        Accounts.Season(owner);
        owner.Face = owner.Face with { Nickname = "刮卡老玩家" };
        owner.IsWechatBound = true;
        owner.Gold = OwnerGold;
        owner.CashFen = OwnerCashFen;
        owner.CardCount = OwnerCardCount;
        world.State.WechatOwnerUid = owner.Uid;
        return owner;
    }
}
