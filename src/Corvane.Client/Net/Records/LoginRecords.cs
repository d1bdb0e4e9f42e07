namespace Corvane.Client;

/// <summary>The answer to a device login or an account replacement.</summary>
public sealed class DeviceData
{
    /// <summary>The kind of login that the server applied.</summary>
    public int type;

    /// <summary>Good for one exchange against an access token.</summary>
    public string? requestToken;
}

/// <summary>The answer to the exchange of a request token.</summary>
public sealed class TokenData
{
    public string? accessToken;
    public string? account;
    public int expireIn;
    public string? headImg;
    public int laveNickNameCount;
    public string? nickName;
    public string? refreshToken;
    public bool updateNickName;
    public int userId;
    public bool isVisitor;
}

/// <summary>The account that is already bound to a WeChat code.</summary>
public sealed class WechatAccount
{
    /// <summary>Cash in fen.</summary>
    public int coin;

    public int gold;
    public string? headImg;
    public string? nickName;
}
