/*
 * Lets the user send a suggestion and reach customer service by QQ or phone. OnCreate wires the
 * buttons and asks for the contact details, which are kept only in the two labels; OnCopyQQ and
 * OnCall read them back from there. A submitted text goes out through OnSubmitFeedback, and
 * OnSubmitted clears the input once the server has accepted it.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Client;

/// <summary>Sends a text to the operators, and shows how to reach their customer service.</summary>
public sealed partial class Feedback : GUIBase
{
    private const string BackEvent = "A_QOMRA0006000327";
    private const string SentEvent = "A_QOMRA0006000328";
    private const int SuggestedLength = 140;

    private TextInput feedBackInput => Child<TextInput>("feedbackInput");

    private Widget qqNumber => Child("qqNumber");

    private Widget phoneNumber => Child("phoneNumber");

    public void UpdateInfo() => Api.Get(NetUrls.GetCommonConfig, WhileOpen<RomateData<CommonConfigData>>(answer =>
    {
        if (answer.TryGet(out var config))
        {
            // A missing value becomes empty text, which OnCopyQQ and OnCall answer with an alert.
            qqNumber.Text = config.serviceQq ?? "";
            phoneNumber.Text = config.serviceTel ?? "";
        }
    }));

    /// <summary>The counter only informs; a longer text is sent whole.</summary>
    public void CheckWordsLimit()
    {
        // Counts what a reader sees as characters: "e" with a separate combining accent is two
        // chars but shows as 1/140.
        var characters = new StringInfo(feedBackInput.Text).LengthInTextElements;
        Child("wordsLimit").Text = $"{characters.ToText()}/{SuggestedLength.ToText()}";
    }

    public void OnSubmitFeedback()
    {
        if (feedBackInput.Text.Length == 0)
        {
            AlertUtils.Instance.OpenFloatAlert("请输入您的建议");
            return;
        }

        Api.Post(NetUrls.SubmitFeedback, new { content = feedBackInput.Text, type = 0 }, OnSubmitted);
        Track.Event(SentEvent);
    }

    public void OnCopyQQ()
    {
        if (qqNumber.Text.Length == 0)
        {
            AlertUtils.Instance.OpenFloatAlert("暂无客服QQ");
            return;
        }

        App.Device.Clipboard = qqNumber.Text;
        AlertUtils.Instance.OpenFloatAlert("复制成功");
    }

    /// <summary>The text comes from the server, so nothing but a plain number is dialled.</summary>
    public void OnCall()
    {
        var number = phoneNumber.Text.Replace(" ", "", StringComparison.Ordinal);
        if (!DialableNumber().IsMatch(number))
        {
            AlertUtils.Instance.OpenFloatAlert("暂无可拨打的客服电话");
        }
        else if (!App.Device.OpenUrl("tel://" + number))
        {
            AlertUtils.Instance.OpenFloatAlert("本机无法拨打电话，请用手机拨打" + phoneNumber.Text);
        }
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("btnBack", DestroySelf, BackEvent);
        feedBackInput.On(WidgetEvent.Changed).Set(CheckWordsLimit);
        OnClick("btnSubmit", OnSubmitFeedback);
        OnClick("btnCopyQQ", OnCopyQQ);
        OnClick("btnCall", OnCall);
        UpdateInfo();
    }

    /// <summary>
    /// Takes an optional "+" and 3 to 20 digits, with hyphens and brackets allowed only before a
    /// digit. "400 123-4567" loses its space and passes with ten digits; "12" and "10086#1" fail.
    /// Unlike "$", \z also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"^\+?(?:[-()]*[0-9]){3,20}\z")]
    private static partial Regex DialableNumber();

    private void OnSubmitted(RomateData<object> answer)
    {
        if (!answer.SucceededOrAlert())
        {
            return;
        }

        AlertUtils.Instance.OpenFloatAlert("提交成功");
        // Success is told even after the page has closed, but its widgets may be touched only
        // while it is open.
        if (IsOpen)
        {
            feedBackInput.Text = "";
            CheckWordsLimit();
        }
    }
}
