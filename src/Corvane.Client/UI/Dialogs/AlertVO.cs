namespace Corvane.Client;

/// <summary>What one of the common dialogs shows and does.</summary>
public sealed class AlertVO
{
    public string packageName { get; set; } = GUIManager.commandName;

    public string uiName { get; set; } = "";

    public string content { get; set; } = "";

    public string? title { get; set; }

    public Callback? ConfirmAction { get; set; }

    public Callback? CancelAction { get; set; }

    public Callback? QuitAction { get; set; }

    public bool isShowCloseButton { get; set; }

    public string canelButtonContent { get; set; } = "取消";

    public string confirmButtonContent { get; set; } = "确定";

    public bool needPlay { get; set; }

    public Callback<object?>? onToggle { get; set; }

    /// <summary>A <see cref="RankMeData"/> turns the one-button dialog into the leaderboard's award.</summary>
    public object? data { get; set; }
}
