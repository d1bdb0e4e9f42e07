namespace Corvane.Sandbox;

/// <summary>
/// Ends a request with a failure envelope whose message the user reads. Rules make every check before their first
/// change, so a refused request changes nothing.
/// </summary>
internal sealed class RefusalException(string message, int code = RefusalException.AgainstTheRules) : Exception(message)
{
    public const int BadRequest = 400;
    public const int NotSignedIn = 401;
    public const int AgainstTheRules = 500;

    public int Code => code;

    public static RefusalException Malformed() => new("请求参数有误", BadRequest);

    /// <summary>The one refusal that the client takes as normal and does not report.</summary>
    public static RefusalException NoAward() => new("无奖励");
}
