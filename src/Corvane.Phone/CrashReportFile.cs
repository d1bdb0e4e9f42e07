/*
 * Writes handled errors and logged exceptions to one log file, each headed by the application and
 * user ids. Both kinds meet in Report, but exceptions arrive only once CaptureUnhandledExceptions
 * has subscribed to the log.
 */
namespace Corvane.Phone;

/// <summary>The crash-report service, as a log file. Every report passes through <paramref name="maskSecrets"/> first.</summary>
public sealed class CrashReportFile(LogFile file, Func<string, string> maskSecrets) : ICrashReporter
{
    private string _applicationId = "";
    private string _userId = "none";
    private bool _isCapturing;

    public void Initialise(string applicationId) => _applicationId = applicationId;

    public void CaptureUnhandledExceptions()
    {
        // A second subscription would write each exception twice.
        if (!_isCapturing)
        {
            _isCapturing = true;
            App.Log.Written += ReportException;
        }
    }

    /// <summary>
    /// Affects later reports only; until it is called they say "none".
    /// </summary>
    public void SetUserId(string userId) => _userId = userId;

    public void ReportHandled(string name, string message, string detail) => Report($"{name}: {message}\n{detail}");

    private void ReportException(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
        {
            Report($"Unhandled: {entry.Message}");
        }
    }

    private void Report(string text) => file.Write($"[{_applicationId}, user {_userId}] {maskSecrets(text)}");
}
