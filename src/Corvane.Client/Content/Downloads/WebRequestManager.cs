namespace Corvane.Client;

/// <summary>Fetches whole documents by address. Operations that ask for one address at the same time share a download.</summary>
public sealed class WebRequestManager : ManagerTemplateBase<WebRequestManager>
{
    private static State Store => App.Shared<State>();

    /// <summary>A routine waits for the document by yielding the operation.</summary>
    public static WebRequestAdvancedOperation DownLoadAsync(string url, DownloadKind type = DownloadKind.Buffer)
    {
        if (!Store.m_WebDownLoadTasks.TryGetValue(url, out var task))
        {
            Store.m_WebDownLoadTasks[url] = task = new WebDownLoadTask(url, type);
        }

        var operation = new WebRequestAdvancedOperation(task);
        Store.m_InProgressOperations.Add(operation);
        return operation;
    }

    /// <summary>An error is handed out once; a result stays stored for the run.</summary>
    public static WebDownLoaded? GetDownLoaded(string url, out string? error) =>
        Store.m_DownloadingErrors.Remove(url, out error) ? null : Store.m_WebDownLoadeds.GetValueOrDefault(url);

    protected override void InitManager()
    {
    }

    protected override void OnFrame()
    {
        var store = Store;
        foreach (var (url, task) in store.m_WebDownLoadTasks)
        {
            task.Advance();
            if (task.Error is { } error)
            {
                store.m_DownloadingErrors[url] = error;
                store.m_WebDownLoadTasks.Remove(url);
            }
            else if (task.Result is { } result)
            {
                store.m_WebDownLoadeds[url] = result;
                store.m_WebDownLoadTasks.Remove(url);
            }
        }

        store.m_InProgressOperations.RemoveAll(static operation => !operation.Update());
    }

    private sealed class State
    {
        public readonly Dictionary<string, WebDownLoaded> m_WebDownLoadeds = [];
        public readonly Dictionary<string, WebDownLoadTask> m_WebDownLoadTasks = [];
        public readonly Dictionary<string, string> m_DownloadingErrors = [];
        public readonly List<WebRequestOperation> m_InProgressOperations = [];
    }
}
