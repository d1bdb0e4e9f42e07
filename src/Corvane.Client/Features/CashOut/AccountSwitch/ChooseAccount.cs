namespace Corvane.Client;

/// <summary>The WeChat identity already belongs to another account: shows both, and lets the user keep or switch.</summary>
public sealed class ChooseAccount : GUIBase
{
    public const string Package = "BindWechat";

    private string wxCode = "";

    private Button curBtn => Child<Button>("curBtn");

    private Button otherBtn => Child<Button>("otherBtn");

    /// <summary>Takes the authorisation code of the refused binding, and asks whose account that is.</summary>
    public void Init(string code)
    {
        wxCode = code;
        Secrets.Remember(code);
        Api.Post<WechatAccount>(NetUrls.QueryWechatBind, new { code }, answer =>
        {
            if (answer.TryGetOrAlert(out var other) && IsOpen)
            {
                var yuan = (decimal)other.coin / NumberUtils.FenPerYuan;
                FillCard(otherBtn, other.headImg, other.nickName, yuan.ToText("0.#"), other.gold);
            }
        });
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("backBtn", DestroySelf);
        OnClick("sureBtn", Confirm);

        // The user information has the balances of the sign-in; the account has today's.
        var account = GameManager.Account;
        FillCard(curBtn, account.userInfoData.img, account.userInfoData.nk, account.coinRmb, account.goldCoin);
        Listen(GameEventTypes.EVENT_BIND_WECHAT, (_, _) => DestroySelf());
    }

    private static void FillCard(Button card, string? photo, string? name, string cash, int gold)
    {
        card.Child<Loader>("head/photo").Url = photo ?? "";
        card.Child("name").Text = name ?? "";
        card.Child("rmb").Text = cash;
        card.Child("gold").Text = gold.ToText();
    }

    private void Confirm()
    {
        if (otherBtn.Selected)
        {
            GUIManager.Open<OtherAccountTip>(Package, nameof(OtherAccountTip))?.Init(wxCode, Child("sureBtn"));
        }
        else
        {
            GUIManager.Open(Package, nameof(CurAccountTip));
        }
    }
}
