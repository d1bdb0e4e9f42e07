namespace Corvane.Client;

/// <summary>The real-name form. Once the server has accepted it, the withdrawal follows without a confirmation.</summary>
public sealed class CashOutName : GUIBase
{
    private static readonly (string Label, string Input)[] s_fields = [("myFirst", "myName"), ("myFirst1", "myName1")];

    private convertListData? _option;
    private List<InputOptionsData> _inputs = [];

    /// <summary>The pairs in single quotes, unescaped and each followed by a comma. For scripts; this is no JSON.</summary>
    public static string returnJson(Dictionary<string, string> dictionary) =>
        dictionary.Count == 0 ? "" : "{" + string.Concat(dictionary.Select(pair => $"'{pair.Key}':'{pair.Value}',")) + "}";

    /// <summary>Only the first two inputs are used. Without any, the form is sent empty.</summary>
    public void init(convertListData option, List<InputOptionsData>? inputOptions)
    {
        _option = option;
        _inputs = [.. (inputOptions ?? []).Take(s_fields.Length)];
        foreach (var (input, field) in _inputs.Zip(s_fields))
        {
            Child(field.Label).Text = input.label ?? "";
            Child(field.Input).Text = "";
        }

        // The pages count the inputs.
        Controller("c1").Index = _inputs.Count;
        Child("okBtn").Text = $"确认并提现{option.rmbAmount.ToText()}元";
        UpdateOkButton();
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("close", DestroySelf);
        OnClick("okBtn", SendName).Enabled = false;
        Child("myName").On(WidgetEvent.Changed).Set(UpdateOkButton);
    }

    private static void BeginTixian(convertListData option) =>
        Withdrawal.Send(option, () => CashResult.Open(option, afterRealName: true));

    private void UpdateOkButton() => Child("okBtn").Enabled = _inputs.Count == 0 || Child("myName").Text.Length > 0;

    private void SendName()
    {
        if (_option is not { } option)
        {
            return;
        }

        var form = new Dictionary<string, string>();
        foreach (var (input, field) in _inputs.Zip(s_fields))
        {
            var typed = Child(field.Input).Text;
            Secrets.Remember(typed);
            form[input.name ?? ""] = typed;
        }

        Api.Post(NetUrls.UpdateName, form, answer =>
        {
            // Closing the form before the answer calls the withdrawal off.
            if (answer.SucceededOrAlert() && IsOpen)
            {
                BeginTixian(option);
            }

            DestroySelf();
        });
    }
}
