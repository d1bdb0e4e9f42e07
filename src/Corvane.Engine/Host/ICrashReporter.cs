namespace Corvane.Engine;

/// <summary>The crash-report service.</summary>
public interface ICrashReporter
{
    void Initialise(string applicationId);

    /// <summary>From now on every exception that reaches the engine's log is reported.</summary>
    void CaptureUnhandledExceptions();

    void SetUserId(string userId);

    void ReportHandled(string name, string message, string detail);
}
