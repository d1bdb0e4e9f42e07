using System.Text.Json.Serialization;

namespace Corvane.Client;

/// <summary>An answer whose outer form can be read without telling whether the rest can.</summary>
internal interface IEnvelope
{
    bool IsReadable { get; }
}

/// <summary>The envelope in which every API answer arrives.</summary>
public sealed class RomateData<T> : IEnvelope, IJsonOnDeserialized
{
    private const int Success = 200;

    // The server's way of saying that there is no prize, which is no fault.
    private const string NoPrize = "无奖励";

    private T? _content;

    public int code;
    public string message = "";

    /// <summary>The payload as plain values: long, double, string, bool, a list or a dictionary; null when absent.</summary>
    public object? data;

    /// <summary>Every read of a failure reports it to the crash-report service, so read it once.</summary>
    [JsonIgnore]
    public bool IsSuccess
    {
        get
        {
            if (code != Success && message != NoPrize)
            {
                App.Host.CrashReporter?.ReportHandled(
                    App.Shared<ClientSettings>().MessageErrorName,
                    Secrets.Mask(message),
                    data is null ? "" : Secrets.Mask(Json.Write(data)));
            }

            return code == Success;
        }
    }

    /// <summary>The payload read as <typeparamref name="T"/>; null when absent. Throws when it does not fit.</summary>
    [JsonIgnore]
    public T? Content => data is null ? default : _content ??= Json.Read<T>(Json.Write(data));

    /// <summary>The payload's members that are not null, in a new dictionary on every read.</summary>
    [JsonIgnore]
    public Dictionary<string, object> dicKeyValue => data is null
        ? []
        : Json.MembersOf(data).Where(pair => pair.Value is not null).ToDictionary(pair => pair.Key, pair => pair.Value!);

    // A refusal's payload is never read, so it may be anything.
    bool IEnvelope.IsReadable =>
        code != Success || data is null || (Json.TryRead(Json.Write(data), out _content) && Sense.Of(_content));

    // An answer without a status reads as code 0, a refusal; its message is shown, unless it says nothing or success.
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (code == 0 && Answers.SaysNothing(message))
        {
            message = Answers.UnreadableMessage;
        }
    }
}
