namespace Corvane.Client;

/// <summary>A download that a routine can wait for.</summary>
public abstract class WebRequestOperation : FrameOperation;

/// <summary>Waits for one document. Check <see cref="error"/> before <see cref="data"/>.</summary>
public sealed class WebRequestAdvancedOperation : WebRequestOperation
{
    private readonly WebDownLoadTask _task;
    private string? downloadError;

    internal WebRequestAdvancedOperation(WebDownLoadTask task) => _task = task;

    public string url => _task.url;

    public string? error => downloadError;

    public WebDownLoaded? data { get; private set; }

    public override bool Update()
    {
        // The store hands an error out only once, so each operation takes the outcome from the download itself.
        data = _task.Result;
        downloadError = _task.Error;
        if (error is not null)
        {
            WebRequestManager.GetDownLoaded(url, out _);
            DebugLogger.LogErrorFormat("[WebRequestManager]:{0}", error);
        }

        return !IsDone();
    }

    public override bool IsDone() => data is not null || error is not null;
}
