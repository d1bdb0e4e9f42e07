using System.Collections;

namespace Corvane.Phone;

// Updates of the application itself. Only time passes: nothing is fetched, and nothing is installed.
public sealed partial class SimulatedPhone
{
    private const string OfferedVersion = "2.0.0";
    private const int PackageBytes = 48_000_000;
    private const int DownloadSteps = 40;
    private const float SecondsPerStep = 0.05f;

    // A download request names no version; the question that comes before it does.
    private string _wantedVersion = OfferedVersion;
    private string? _wantedUrl;
    private bool _isDownloading;

    private void CheckPackage(string url, string version)
    {
        (_wantedUrl, _wantedVersion) = (url, version);
        Bridge.Answer(Request.IsDownloaded, _device.DownloadedVersion == version);
    }

    private void Update(string url, string name)
    {
        Bridge.Answer(Request.Update, true);

        // A package may lack its name too, and its dialog would then wait for ever.
        var isBannerLink = name.Length == 0 && url != _wantedUrl;
        if (isBannerLink)
        {
            Screens.ShowLink(url);
        }
        else if (!_isDownloading)
        {
            StartRoutine(DownloadAndInstall(_wantedVersion));
        }
    }

    private IEnumerator DownloadAndInstall(string version)
    {
        _isDownloading = true;
        for (var step = 1; step <= DownloadSteps; step++)
        {
            yield return Wait.Seconds(SecondsPerStep);
            Bridge.ReportProgress(PackageBytes / DownloadSteps * step, PackageBytes);
        }

        _isDownloading = false;
        _device.SetDownloadedVersion(version);
        ShowInstallation(version);
    }

    private IEnumerator DownloadInBackground(string version)
    {
        yield return Wait.Seconds(DownloadSteps * SecondsPerStep);
        _device.SetDownloadedVersion(version);
        Bridge.Answer(Request.BackgroundDownload, true);
    }

    private void InstallPackage(string version)
    {
        var isDownloaded = _device.DownloadedVersion == version;
        Bridge.Answer(Request.Install, isDownloaded, isDownloaded ? "" : "安装包尚未下载");
        if (isDownloaded)
        {
            ShowInstallation(version);
        }
    }

    // A phone ends the application that it replaces, and the update dialog offers no other way on.
    private void ShowInstallation(string version) => Screens.ShowInstallation(version, () =>
    {
        _device.SetDownloadedVersion(null);
        App.Quit();
    });
}
