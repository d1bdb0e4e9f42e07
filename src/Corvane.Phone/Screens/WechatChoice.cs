namespace Corvane.Phone;

/// <summary>The ways out of the WeChat sheet.</summary>
internal enum WechatChoice
{
    Authorise,

    /// <summary>Authorises an identity that already belongs to another account.</summary>
    AuthoriseTaken,
    Cancel,
}
