namespace Corvane.Client;

/// <summary>
/// The short way to call the platform. The answer callback hears every envelope, refusals included; the optional
/// last callback runs when none came. The forms without a type are for answers that hold a plain value or nothing.
/// </summary>
public static class Api
{
    private const long MicrosecondsPerMillisecond = 1000;

    /// <summary>Is sent as "{}".</summary>
    public static object EmptyBody { get; } = new();

    /// <summary>Asks for the first hundred entries of a paged list.</summary>
    public static object FirstPage { get; } = new { page = 1, pageSize = 100 };

    public static void Get<T>(string url, Callback<RomateData<T>> onAnswer, Callback? onNoAnswer = null) =>
        HttpManager.Instance.GetDataFromRomate(url, Method.GET, EmptyBody, onAnswer, onNoAnswer);

    public static void Get(string url, Callback<RomateData<object>> onAnswer, Callback? onNoAnswer = null) =>
        Get<object>(url, onAnswer, onNoAnswer);

    public static void Post<T>(string url, object body, Callback<RomateData<T>>? onAnswer, Callback? onNoAnswer = null) =>
        HttpManager.Instance.GetDataFromRomate(url, Method.POST, body, onAnswer, onNoAnswer);

    public static void Post(
        string url, object body, Callback<RomateData<object>>? onAnswer = null, Callback? onNoAnswer = null) =>
        Post<object>(url, body, onAnswer, onNoAnswer);

    /// <summary>Posts the content encrypted under the session's key, with the time stamp "ts" appended to it.</summary>
    public static void PostSigned<T>(string url, object content, Callback<RomateData<T>> onAnswer, Callback? onNoAnswer = null) =>
        Post(url, Sign(content, MicrosecondsPerMillisecond), onAnswer, onNoAnswer);

    /// <inheritdoc cref="PostSigned{T}"/>
    public static void PostSigned(
        string url, object content, Callback<RomateData<object>> onAnswer, Callback? onNoAnswer = null) =>
        PostSigned<object>(url, content, onAnswer, onNoAnswer);

    /// <summary>For the lottery's free tickets, where the server expects "ts" in plain milliseconds.</summary>
    public static void PostSignedInMilliseconds<T>(
        string url, object content, Callback<RomateData<T>> onAnswer, Callback? onNoAnswer = null) =>
        Post(url, Sign(content, 1), onAnswer, onNoAnswer);

    private static object Sign(object content, long unitsPerMillisecond)
    {
        var stamped = Json.MembersOf(content);
        stamped["ts"] = TimerTool.UnixNow * unitsPerMillisecond;
        return new { GameManager.Account.userInfoData.kv, data = EncyrptUtils.encodeQuery(stamped) };
    }
}
