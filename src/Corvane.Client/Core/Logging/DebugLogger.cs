/*
 * Filters log messages by a set of level flags shared through App.Shared. Each log method asks
 * LogFor for the engine's log and gets null when its level is off; the null-conditional call then
 * skips the formatting too, so a muted message costs no text conversion. GameLauncher sets the
 * level when it is created.
 */
using System.Globalization;

namespace Corvane.Client;

/// <summary>The application's log: a message reaches the engine's log only when its level is switched on.</summary>
public static class DebugLogger
{
    public static DebugLevel debugLevel
    {
        get => App.Shared<Setting>().Level;
        set => App.Shared<Setting>().Level = value;
    }

    public static void Log(object? message, object? context = null) => LogFor(DebugLevel.Info)?.Info(Text(message), context);

    public static void LogFormat(string format, params object?[] args) => LogFormat(null, format, args);

    public static void LogFormat(Component? context, string format, params object?[] args) =>
        LogFor(DebugLevel.Info)?.Info(Format(format, args), context);

    /// <summary>
    /// Debug messages go out through Info as well, so in the engine's log they have the same kind
    /// as those of Log.
    /// </summary>
    public static void LogDebug(object? message, object? context = null) =>
        LogFor(DebugLevel.Debug)?.Info(Text(message), context);

    public static void LogDebugFormat(string format, params object?[] args) => LogDebugFormat(null, format, args);

    public static void LogDebugFormat(Component? context, string format, params object?[] args) =>
        LogFor(DebugLevel.Debug)?.Info(Format(format, args), context);

    public static void LogWarning(object? message, object? context = null) =>
        LogFor(DebugLevel.Wraning)?.Warning(Text(message), context);

    public static void LogWarningFormat(string format, params object?[] args) => LogWarningFormat(null, format, args);

    public static void LogWarningFormat(Component? context, string format, params object?[] args) =>
        LogFor(DebugLevel.Wraning)?.Warning(Format(format, args), context);

    public static void LogError(object? message, object? context = null) =>
        LogFor(DebugLevel.Error)?.Error(Text(message), context);

    public static void LogErrorFormat(string format, params object?[] args) => LogErrorFormat(null, format, args);

    public static void LogErrorFormat(Component? context, string format, params object?[] args) =>
        LogFor(DebugLevel.Error)?.Error(Format(format, args), context);

    public static void LogException(Exception exception, object? context = null) =>
        LogFor(DebugLevel.Exception)?.Exception(exception, context);

    internal static string Text(object? message) => message is null ? "Null" : GameConvert.StringConvert(message);

    /// <summary>
    /// The invariant culture writes 1.5 with a point on every device. A placeholder without an
    /// argument throws a FormatException, but only while the message's level is on.
    /// </summary>
    internal static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// One shared bit is enough. Error, Wraning and Exception together are 14: 14 &amp; 2 is 2, so
    /// errors pass, while 14 &amp; 32 is 0, so Info gets null.
    /// </summary>
    private static EngineLog? LogFor(DebugLevel level) => (debugLevel & level) != 0 ? App.Log : null;

    private sealed class Setting
    {
        /// <summary>
        /// No log method asks for this bit, so nothing is written until a level is set.
        /// </summary>
        public DebugLevel Level = DebugLevel.None;
    }
}
