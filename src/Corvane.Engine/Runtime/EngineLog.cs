namespace Corvane.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,

    /// <summary>Code asked for a child, page, picture or animation that the assets lack. The game carries on.</summary>
    Missing,
}

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception = null, object? Context = null);

/// <summary>The engine's log. Any thread may write.</summary>
public sealed class EngineLog
{
    internal EngineLog(Action<LogEntry>? sink) => Written = sink;

    public event Action<LogEntry>? Written;

    public void Info(string message, object? context = null) => Written?.Invoke(new(LogKind.Info, message, null, context));

    public void Warning(string message, object? context = null) => Written?.Invoke(new(LogKind.Warning, message, null, context));

    public void Error(string message, object? context = null) => Written?.Invoke(new(LogKind.Error, message, null, context));

    public void Missing(string what) => Written?.Invoke(new(LogKind.Missing, what));

    public void Exception(Exception exception, object? context = null) =>
        Written?.Invoke(new(LogKind.Exception, Describe(exception), exception, context));

    /// <summary>Runs game code so that its exception is logged and the frame goes on. False when it threw.</summary>
    public bool Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception);
            return false;
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public bool Guard(Action? call) => call is null || Guard(call, static action => action());

    // Some exceptions, those of scripts among them, leave their cause out of their text.
    private static string Describe(Exception exception)
    {
        var text = exception.ToString();
        return exception.InnerException is { } cause && !text.Contains(cause.Message) ? $"{text}\n ---> {cause}" : text;
    }
}
