namespace Corvane.Client;

/// <summary>Covers the screen with a progress bar during scene changes and the hot update.</summary>
public sealed class TransferLayer : GUIBase
{
    /// <summary>The bar never shows less; the host's splash goes once the progress has passed it.</summary>
    private const float FloorPercent = 6;

    private bool hide;

    private ProgressBar gProgressBar => Child<ProgressBar>("processbar");

    /// <summary>Shows a progress from 0 to 1. The layer has no place for the message.</summary>
    public void SetProgress(float progress, string msg)
    {
        if (!IsOpen)
        {
            return;
        }

        gProgressBar.Value = Math.Max(progress * 100, FloorPercent);
        if (gProgressBar.Value > FloorPercent && !hide)
        {
            hide = true;
            ProxyManager.Instance.Call(ProxyDefine.CLOSE_SPLASH);
        }
    }

    /// <summary>Callers announce messages and tips through these two; the layer shows neither.</summary>
    public void SetVisible(bool value)
    {
    }

    /// <inheritdoc cref="SetVisible(bool)"/>
    public TransferLayer SetTips(string type) => this;

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Transfer;
        Z = Stacking.FrontZ;
    }

    protected override void OnStart() => gProgressBar.Value = FloorPercent;

    /// <summary>Runs no close callback.</summary>
    protected override void OnDestroy()
    {
    }
}
