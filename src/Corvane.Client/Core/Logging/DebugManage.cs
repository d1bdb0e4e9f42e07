/*
 * Gives scripts a log in which errors go straight to App.Log, whatever DebugLogger.debugLevel
 * says. Text and Format are borrowed from DebugLogger, so a null message reads "Null" in both.
 */
namespace Corvane.Client;

/// <summary>The debug interface of scripts. Errors are always written; every other call is accepted and dropped.</summary>
public static class DebugManage
{
    public static void LogError(object? message, object? context = null) => App.Log.Error(DebugLogger.Text(message), context);

    public static void LogErrorFormat(string format, params object?[] args) => LogErrorFormat(null, format, args);

    public static void LogErrorFormat(Component? context, string format, params object?[] args) =>
        App.Log.Error(DebugLogger.Format(format, args), context);

    /// <summary>
    /// The params array takes any arguments, so script calls of any shape bind; the caller still
    /// evaluates them.
    /// </summary>
    public static void Log(params object?[] ignored) { }

    public static void LogFormat(params object?[] ignored) { }

    public static void LogWarning(params object?[] ignored) { }

    public static void LogWarningFormat(params object?[] ignored) { }

    public static void LogException(params object?[] ignored) { }

    public static void LogAssertion(params object?[] ignored) { }

    public static void LogAssertionFormat(params object?[] ignored) { }

    /// <summary>
    /// A false condition neither throws nor logs, so code after the call runs either way.
    /// </summary>
    public static void Assert(params object?[] ignored) { }

    public static void AssertFormat(params object?[] ignored) { }

    public static void DrawLine(params object?[] ignored) { }

    public static void DrawRay(params object?[] ignored) { }
}
