namespace Corvane.Client;

/// <summary>What becomes of a downloaded document.</summary>
public enum DownloadKind
{
    /// <summary>It stays in memory.</summary>
    Buffer,

    /// <summary>It is also saved in <see cref="Utility.downloadDir"/>, under the last segment of its address.</summary>
    File,
}

/// <summary>A downloaded document.</summary>
public sealed record WebDownLoaded(byte[] bytes, string text);

/// <summary>One download of the <see cref="WebRequestManager"/>. It ends with a result or with an error.</summary>
internal sealed class WebDownLoadTask(string address, DownloadKind type)
{
    private const int TimeoutSeconds = 60;

    private readonly HttpCall webRequest = new(address)
    {
        CertificateHandler = new PinnedKeyCertificateHandler(),
        Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
    };

    private Task? _saving;

    public string url => webRequest.Url;

    public WebDownLoaded? Result { get; private set; }

    public string? Error { get; private set; }

    public void Advance()
    {
        webRequest.Send();
        if (!webRequest.IsDone)
        {
            return;
        }

        _saving ??= type == DownloadKind.File && webRequest.Error is null ? App.Work.Track(Task.Run(Save)) : Task.CompletedTask;
        if (!_saving.IsCompleted)
        {
            return;
        }

        if ((webRequest.Error ?? _saving.Exception?.InnerException?.Message) is { } error)
        {
            Error = $"[WebRequestManager]:{error.TrimEnd('.')}.";
        }
        else
        {
            Result = new WebDownLoaded(webRequest.Bytes, webRequest.Text);
        }
    }

    private void Save()
    {
        var fileName = url.Split('?')[0].Split('/')[^1];
        SafeFile.Write(ContainedPath.Demand(Utility.downloadDir, fileName), webRequest.Bytes);
    }
}
