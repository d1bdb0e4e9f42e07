namespace Corvane.Client;

/// <summary>Offers a newer version of the application. Downloading and installing it are the host's work.</summary>
public sealed class UpdateTips : GUIBase
{
    private const string OfferedEvent = "A_QOMRA0006000241";
    private const string ForcedEvent = "A_QOMRA0006000244";
    private const string ChoiceEvent = "A_QOMRA0006000243";

    // What the choice event reports. A downloaded package counts the same whether it is installed or put off.
    private const int PackageReady = 1;
    private const int DownloadChosen = 2;
    private const int DownloadPutOff = 3;

    private const float SplashSeconds = 0.2f;

    private UpdateData updateData = new();
    private bool _isDownloaded;
    private float _frameMargin;

    private Widget btnUpdate => Child("btnUpdate");

    private Widget nogengxin => Child("n16");

    private ProgressBar updateProgress => Child<ProgressBar>("udpateProgress");

    /// <summary>Shows the host's report of "progress" out of "total".</summary>
    public void OnProgress(Dictionary<string, object?> map)
    {
        var total = GameConvert.DoubleConvert(map.GetValueOrDefault("total"));
        if (total != 0)
        {
            updateProgress.Value = GameConvert.DoubleConvert(map.GetValueOrDefault("progress")) / total * 100;
        }
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Top;
        _frameMargin = Bottom(Child("frame")) - Bottom(nogengxin);
        ShowProgress(false);
        OnClick("btnClose", PutOff);
        nogengxin.Clicked.Set(PutOff);
        btnUpdate.Clicked.Set(Accept);
        if (Data is UpdateData update)
        {
            SetUp(update);
        }

        // Not one of the view's own timers: the splash has to go even when the dialog has gone first.
        TimerManager.Instance.AddOnceTimer("update", SplashSeconds, CloseSplash);
    }

    private static void CloseSplash(object[] args) => ProxyManager.Instance.Call(ProxyDefine.CLOSE_SPLASH);

    private static float Bottom(Widget widget) => widget.Y + widget.Height;

    private static void TrackChoice(int choice) => Track.Event(ChoiceEvent, new { theme_id = choice });

    private void SetUp(UpdateData update)
    {
        updateData = update;
        var list = Child<ListView>("list");
        list.Renderer = (_, notes) =>
        {
            var updateContent = notes.Child("title");
            updateContent.Text = update.description ?? "";
            notes.Size = updateContent.Size;
        };
        list.ItemCount = 1;

        // Before the host has answered, or a quick tap would get past a forced update.
        AllowPuttingOff(update.force != UpdateVerdict.Forced);
        ProxyManager.Instance.Call(ProxyDefine.IsInstallApk, OnPackageChecked, update.url, update.version);
    }

    private void OnPackageChecked(int code, string? text)
    {
        if (!IsOpen)
        {
            return;
        }

        if (updateData.force is UpdateVerdict.Optional or UpdateVerdict.Silent or UpdateVerdict.Forced)
        {
            Track.Event(updateData.force == UpdateVerdict.Forced ? ForcedEvent : OfferedEvent, new { theme_id = code });
        }

        _isDownloaded = code == ProxyReply.Success;
        btnUpdate.Visible = true;
        btnUpdate.Text = _isDownloaded ? "立即安装" : "立即更新";
        nogengxin.Text = _isDownloaded ? "暂不安装" : "暂不更新";
        Child("n17").Visible = _isDownloaded;
        FitFrame();
    }

    private void Accept()
    {
        if (_isDownloaded)
        {
            ProxyManager.Instance.Call(ProxyDefine.InstallApk, null, updateData.version);
            TrackChoice(PackageReady);
        }
        else
        {
            ProxyManager.Instance.Call(ProxyDefine.UPDATE, OnDownloadAnswered, updateData.url, updateData.name);
            TrackChoice(DownloadChosen);
        }
    }

    private void OnDownloadAnswered(int code, string? text)
    {
        if (IsOpen && code == ProxyReply.Success)
        {
            btnUpdate.Visible = false;
            AllowPuttingOff(false);
            ShowProgress(true);
        }
    }

    private void PutOff()
    {
        TrackChoice(_isDownloaded ? PackageReady : DownloadPutOff);
        DestroySelf();
    }

    private void AllowPuttingOff(bool isAllowed)
    {
        Child("btnClose").Visible = nogengxin.Visible = isAllowed;
        FitFrame();
    }

    private void ShowProgress(bool isShown)
    {
        updateProgress.Visible = Child("n12").Visible = isShown;
        FitFrame();
    }

    /// <summary>Ends the frame below the lowest of what shows at its foot, so that no hidden button leaves a gap.</summary>
    private void FitFrame()
    {
        var frame = Child("frame");
        var foot = new[] { Child("list"), btnUpdate, nogengxin, updateProgress, Child("n12") }.Where(part => part.Visible);
        frame.Height = foot.Max(Bottom) + _frameMargin - frame.Y;
    }
}
