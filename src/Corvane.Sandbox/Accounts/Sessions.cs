using System.Security.Cryptography;

namespace Corvane.Sandbox;

/// <summary>One sign-in, with the values that sign its requests.</summary>
internal sealed class Session(Player player)
{
    public Player Player => player;

    public string AccessToken { get; } = Sessions.NewSecret();

    public string Kv { get; } = Sessions.NewSecret();

    public string Sk { get; } = Sessions.NewSecret();
}

/// <summary>The tokens in use. They live in memory only, since the client signs in anew at every start.</summary>
internal sealed class Sessions(World world)
{
    public const string Expired = "登录已失效，请重新登录";

    private const int SecretDigits = 32;
    private const int GuestLogin = 1;
    private const int WechatLogin = 2;

    private readonly Dictionary<string, Player> _requestTokens = [];
    private readonly Dictionary<string, Session> _sessions = [];

    public static string NewSecret() => RandomNumberGenerator.GetHexString(SecretDigits, lowercase: true);

    /// <summary>The answer that starts a sign-in: a token that can be exchanged, once, for a session.</summary>
    public object Invite(Player player)
    {
        var requestToken = NewSecret();
        _requestTokens[requestToken] = player;
        return new { type = player.IsWechatBound ? WechatLogin : GuestLogin, requestToken };
    }

    public Session Open(string requestToken)
    {
        if (!_requestTokens.Remove(requestToken, out var player))
            throw new RefusalException(Expired, RefusalException.NotSignedIn);

        var session = new Session(player);
        _sessions[session.AccessToken] = session;
        world.State.CurrentUid = player.Uid;
        return session;
    }

    public Session? Find(string? accessToken) => _sessions.GetValueOrDefault(accessToken ?? "");

    public Session Require(string? accessToken) =>
        Find(accessToken) ?? throw new RefusalException(Expired, RefusalException.NotSignedIn);
}
