using System.Collections;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// One web request. It runs off the main thread and never throws: a routine yields <see cref="Complete"/>, or a frame
/// polls <see cref="IsDone"/> after <see cref="Send"/>. A "file:" address reads the file.
/// </summary>
public sealed partial class HttpCall(string url, string method = "GET") : IDisposable
{
    private readonly List<(string Name, string Value)> _headers = [];
    private readonly CancellationTokenSource _abort = new();
    private Task<Outcome>? _transfer;
    private Outcome? _outcome;
    private long _sentAt;
    private long _sentInFrame;

    public string Url => url;

    public string Method { get; set; } = method;

    /// <summary>Sent as it is; its type is a header like any other.</summary>
    public byte[]? Body { get; init; }

    /// <summary>Text fields sent as a multipart form, in place of <see cref="Body"/>.</summary>
    public IReadOnlyList<(string Name, string Value)>? Form { get; init; }

    /// <summary>A binary field of the multipart form.</summary>
    public (string Name, byte[] Bytes)? FormFile { get; init; }

    /// <summary>Measured on the game's clock from <see cref="Send"/>; none by default.</summary>
    public TimeSpan? Timeout { get; init; }

    public bool FollowsRedirects { get; init; } = true;

    public CertificateHandler? CertificateHandler { get; init; }

    /// <summary>Decodes the answer into <see cref="Texture"/>; an answer that is no picture is an error.</summary>
    public bool ExpectsPicture { get; init; }

    /// <summary>Decodes the answer into <see cref="AudioClip"/>; an answer that is not Ogg Vorbis is an error.</summary>
    public bool ExpectsSound { get; init; }

    public bool IsDone => (_outcome ??= Poll()) is not null;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int Status => _outcome?.Status ?? 0;

    /// <summary>Why the call failed, for want of an answer or with a status from 400 up; null when it did not.</summary>
    public string? Error => _outcome?.Error;

    public byte[] Bytes => _outcome?.Bytes ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The downloaded picture. It outlives the call, and whoever takes it disposes it.</summary>
    public Texture? Texture => _outcome?.Texture;

    public AudioClip? AudioClip => _outcome?.AudioClip;

    /// <summary>Headers go out in the order in which they were added, with their values untouched.</summary>
    public void AddHeader(string name, string value) => _headers.Add((name, value));

    /// <summary>Starts the transfer, unless it has been started.</summary>
    public void Send()
    {
        if (_transfer is null)
        {
            var connections = App.Shared<HttpConnections>();
            _sentAt = App.Time.Provider.GetTimestamp();
            _sentInFrame = App.Time.Frame;
            _transfer = App.Work.Track(Task.Run(() => Transfer(connections, _abort.Token)));
        }
    }

    /// <summary>A routine that sends the call and ends when it is done.</summary>
    public IEnumerator Complete()
    {
        Send();

        // Even the fastest answer belongs to a later frame, so callers are never called back from inside their own call.
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (!IsDone || App.Time.Frame == _sentInFrame);
    }

    /// <summary>Aborts the transfer if it is still running. What has arrived stays readable.</summary>
    public void Dispose()
    {
        if (_transfer is { IsCompleted: false })
        {
            _ = _abort.CancelAsync();
        }
    }

    private Outcome? Poll()
    {
        if (_transfer is null)
        {
            return null;
        }

        if (_transfer.IsCompleted)
        {
            return _transfer.Result;
        }

        if (App.Time.Provider.GetElapsedTime(_sentAt) >= Timeout)
        {
            Dispose();
            return Outcome.Failure("The request timed out");
        }

        return null;
    }

    private sealed record Outcome(int Status, byte[] Bytes, string? Error = null)
    {
        public Texture? Texture { get; init; }

        public AudioClip? AudioClip { get; init; }

        public static Outcome Failure(string error) => new(0, [], error);
    }
}
