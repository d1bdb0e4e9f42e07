/*
 * Opens layers and dialogs through GUIManager and AlertUtils on a Bench, without a full game. The
 * constructor creates the managers and opens the transfer layer before each test, and Dispose
 * takes the Bench down again. Time passes only as the Bench plays it, by itself or before a
 * screenshot, so the waits in the alert test add up exactly.
 */
namespace Corvane.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly Bench _bench = new();

    public DialogTests()
    {
        GameEventManager.CreateInstance();
        GUIManager.CreateInstance();
        GUIManager.Open("TransferLayer", "TransferLayer");
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void The_transfer_and_loading_layers_show_their_progress_and_tip()
    {
        var layer = GUIManager.GetView<TransferLayer>()!;
        var bar = layer.Child<ProgressBar>("processbar");

        layer.SetProgress(0.05f, "");
        // Five percent is shown as 6, not 5.
        Assert.Equal(6, bar.Value);
        layer.SetProgress(0.5f, "");
        Assert.Equal(bar.Width / 2, bar.Child("bar").Width);
        _bench.Screenshot("transfer-layer");

        var loading = GUIManager.Open("TransferLayer", "LoadingLayer", "正在连接")!;
        Assert.True(loading.Child("tip").IsShownOnStage);
        _bench.Screenshot("loading-layer");
    }

    [Fact]
    public void A_floating_alert_keeps_its_first_text_for_two_seconds_and_leaves_the_next_one_its_full_time()
    {
        AlertUtils.Instance.OpenFloatAlert("网络开小差了，请稍后再试");
        var dialog = GUIManager.GetView<MessageDialog>()!;
        _bench.Screenshot("floating-alert", after: 0.9f);
        // Comes 0.9 seconds into the first alert and is dropped: it neither replaces the text nor
        // prolongs the display.
        AlertUtils.Instance.OpenFloatAlert("第二条");
        Assert.Equal("网络开小差了，请稍后再试", dialog.Child("messageLabel").Text);
        // 0.9 + 1.2 = 2.1 seconds, just past the two seconds of the first alert. Had the second
        // call restarted the time, the alert would last until 2.9.
        _bench.Play(1.2f);
        Assert.False(AlertUtils.Instance.IsShow());

        AlertUtils.Instance.OpenFloatAlert("第三条");
        // A timer left over from the dropped call would strike at 2.9 seconds, which is 0.8 after
        // the third alert opened. At 0.95 the alert must therefore still be fully opaque.
        _bench.Play(0.95f);
        Assert.Equal(("第三条", true, 1f), (dialog.Child("messageLabel").Text, dialog.IsShowing, dialog.Alpha));
    }

    [Theory]
    [InlineData("Lbtn", "cancel")]
    [InlineData("RBtn", "confirm")]
    [InlineData("button", "confirm")]
    public void A_dialog_is_gone_before_its_answer_runs(string button, string expected)
    {
        var name = button == "button" ? nameof(OneBtnMessageDialog) : nameof(BtnMessageDialog);
        List<(string, bool)> answers = [];
        // Notes whether the dialog still exists at the moment the callback runs; checking after
        // the tap could not tell which came first.
        Callback Answer(string answer) => () => answers.Add((answer, GUIManager.Exist(name)));
        if (button == "button")
        {
            AlertUtils.Instance.OpenOneButtonAlert("下载失败，请检查网络后重新进入游戏。", "知道了", false, Answer("confirm"));
        }
        else
        {
            AlertUtils.Instance.OpenTwoButtonAlert(
                "发现新内容，大小为12.5MB，现在更新吗？", "退出", "更新", false, Answer("confirm"), Answer("cancel"));
        }

        _bench.Screenshot($"dialog-{button}", after: 0.4f);
        _bench.Tap(GUIManager.GetView(name)!.Child(button));

        // A list of exactly one entry also shows that the answer runs once and that the other
        // button's callback stays silent.
        Assert.Equal([(expected, false)], answers);
    }
}
