namespace Corvane.Client;

// The masks and hints that the home screen's guides switch on and off.
public sealed partial class AccountInfo
{
    private const string FarmGuideKey = "showFarmIcon";
    private const string HintDayKey = "freegold";
    private const string HintCountKey = "freegoldcount";
    private const int CardsWithoutGoldHint = 10;
    private const int MostGoldForHint = 999_999;
    private const int GoldHintsPerDay = 3;

    /// <summary>Blocks the bar while a card is being scratched.</summary>
    private Widget mask => Child("mask");

    private Widget cantixian => Child("cantixian");

    private Widget freegold => Child("freegold");

    /// <summary>The farm's hint is to show whenever the board is under the bar.</summary>
    private bool _isFarmGuideDue;

    /// <summary>Dims and blocks the bar for a guide.</summary>
    public void showMengBan(bool show)
    {
        Child("mengban").Visible = show;

        // These pages would hide the guide, and only the blocked tabs lead out of them.
        if (show)
        {
            CloseTabPages();
        }
    }

    public bool isShowingMengBan() => Child("mengban").Visible;

    /// <summary>Blocks the bar unseen while a card is being scratched.</summary>
    public void enableMask(bool enable) => mask.Visible = enable;

    /// <summary>The cash-out hint. Hiding it hides the free-gold hint too.</summary>
    public void showTiXian(bool show)
    {
        cantixian.Visible = show;
        if (!show)
        {
            showFreeGold(0, false);
        }
    }

    /// <summary>The free-gold hint, after <paramref name="num"/> scratched cards; a few times a day at most.</summary>
    public void showFreeGold(int num, bool show)
    {
        if (!show)
        {
            freegold.Visible = false;
        }
        else if (num > CardsWithoutGoldHint && GameManager.Account.goldCoin <= MostGoldForHint && TryCountGoldHint())
        {
            freegold.Visible = true;
        }
    }

    /// <summary>Points at the farm tab, once for each user.</summary>
    public void showFarmGuide(bool see)
    {
        _isFarmGuideDue = see && UserStore.TryMark(FarmGuideKey);
        ShowFarmGuideOverTheBoard();
    }

    /// <summary>
    /// The farm's hint hangs above the tabs, over what lies under the bar. A tab page has buttons there, so the hint
    /// waits for the board to come back.
    /// </summary>
    private void ShowFarmGuideOverTheBoard() =>
        Child("farm/guide").Visible = _isFarmGuideDue && !Array.Exists([TaskView, ProfileView], GUIManager.Exist);

    private static bool TryCountGoldHint()
    {
        var today = TimerTool.Now.DayOfYear;
        var shownToday = UserStore.Number(HintDayKey) == today ? UserStore.Number(HintCountKey) : 0;
        if (shownToday >= GoldHintsPerDay)
        {
            return false;
        }

        UserStore.SetNumber(HintDayKey, today);
        UserStore.SetNumber(HintCountKey, shownToday + 1);
        return true;
    }
}
