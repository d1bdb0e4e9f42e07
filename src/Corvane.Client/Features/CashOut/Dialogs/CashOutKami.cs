namespace Corvane.Client;

/// <summary>Shows a gift card's code, for copying. Its data is the record.</summary>
public sealed class CashOutKami : GUIBase
{
    /// <summary>The remark without its label, which ends at the first full-width colon.</summary>
    public static string CodeIn(string remark) => remark[(remark.IndexOf('：') + 1)..];

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        var code = CodeIn((Data as recordListData)?.receiveRemark ?? "");
        Secrets.Remember(code);
        Child("myName").Text = code;
        OnClick("closeBtn", DestroySelf);
        OnClick("copy", () =>
        {
            App.Device.Clipboard = code;
            AlertUtils.Instance.OpenFloatAlert("复制成功");
        });
    }
}
