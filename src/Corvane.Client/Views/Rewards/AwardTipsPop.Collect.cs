/*
 * Plays out the end of a claimed prize, starting at showTiXian, which branches on getawardType.
 * Cash flies off and may leave a cash-out offer open, depending on the cancashout flag set earlier
 * by the hint. Gold and tickets fly and then pass through CloseWithGuide, while seeds hand over to
 * the farm guide of AccountInfo. These paths end in DestroySelf, and OnDestroy then gives the
 * opener its answer if nobody has yet.
 */
namespace Corvane.Client;

// After the claim: the prize flies to its counter, and the cash-out offer or a first-time guide follows.
public sealed partial class AwardTipsPop
{
    /// <summary>
    /// Shared by the closing of a cash prize without an offer, the wait when nothing flies, and the
    /// rise of the gain.
    /// </summary>
    private const float LingerSeconds = 2;
    private const float NotNowDelay = 1.1f;
    private const float NotNowDelayOnFirstCard = 3;
    private const float GainRise = 30;

    private int _cardsScratched;

    /// <summary>
    /// False until showTiXian has stored the count.
    /// </summary>
    private bool IsFirstCard => _cardsScratched == 1;

    /// <summary>Collects the claimed prize and closes. The callback hears how many cards the user has scratched.</summary>
    public void showTiXian(Callback<int>? cbk)
    {
        this.cbk = cbk;
        // From here on, closing the popup answers with the card count, so the paths that merely
        // call DestroySelf still reach the callback.
        _partingAnswer = _cardsScratched = GameManager.FinishedCards;
        if (getawardType == AwardKind.Cash)
        {
            CollectCash();
        }
        else if (getawardType == AwardKind.Gold)
        {
            PlayDongHua();
            Fly(FlyType.fly_gold, "", () => CloseWithGuide(GuideType.Gold, "newgold", home => home.TestNewJinBi()));
        }
        else if (AwardKind.IsSeed(getawardType))
        {
            Fly(FlyType.fly_farm, photo.Url, OnSeedsLanded);
        }
        else if (!Child("nohave").Visible)
        {
            // The prize panel lies over the lottery tile, where the tickets land.
            Transition("makeRoom").Play(CollectTickets);
        }
    }

    private void CollectTickets()
    {
        PlayDongHua();
        Fly(FlyType.fly_quan, photo.Url, () => CloseWithGuide(GuideType.Quan, "newquan", home => home.TestJiangQuan()));
    }

    private void CollectCash()
    {
        Child("getaward").Visible = false;
        PlayDongHua();
        // No landing callback: the timer below or one of the two offer buttons closes the popup.
        Fly(FlyType.fly_qian, "", null);
        if (!cancashout)
        {
            Timers.Once("showTiXian", LingerSeconds, DestroySelf);
            return;
        }

        Child("tixian").Visible = true;
        var now = OnClick("nowtixian", CashOutNow);
        var notNow = OnClick("butixian", () => LeaveCashOutOffer(Events.NotNow, Events.NotNowOnFirstCard));
        // The refusal button appears late, after 3 seconds on the first card and 1.1 on later
        // ones.
        Timers.Once("butixian", IsFirstCard ? NotNowDelayOnFirstCard : NotNowDelay, () => notNow.Visible = true);
        if (IsGiftCardEdition)
        {
            now.Text = "立即兑换";
            notNow.Text = "暂不兑换";
        }
        else if (IsFirstCard)
        {
            Child("nowtixian/n3").Visible = true;
            now.Text = "提现秒到账";
        }
    }

    private void CashOutNow() =>
        LeaveCashOutOffer(Events.CashOutNow, Events.CashOutNowOnFirstCard, CashOut.Open);

    /// <summary>
    /// Answers before closing. AnswerOnce clears cbk, so the parting answer in OnDestroy finds
    /// nothing left to call.
    /// </summary>
    private void LeaveCashOutOffer(string choiceEvent, string firstCardEvent, Callback? beforeAnswer = null)
    {
        Track.Event(choiceEvent);
        beforeAnswer?.Invoke();
        AnswerOnce(_cardsScratched);
        if (IsFirstCard)
        {
            Track.Event(firstCardEvent);
        }

        DestroySelf();
    }

    private void OnSeedsLanded()
    {
        GUIManager.GetView<AccountInfo>()?.showFarmGuide(true);
        DestroySelf();
    }

    /// <summary>Closes, and starts the home screen's guide if it is still due. The key remembers that it was shown.</summary>
    private void CloseWithGuide(GuideType step, string storageKey, Callback<HomeLayer> startGuide)
    {
        if (UserStore.IsMarked(storageKey))
        {
            Guides.Pass(step);
            DestroySelf();
            return;
        }

        // If the guide's answer stays out for 3 seconds, the popup closes without it.
        var wait = new Patience(this, "awardguide", PatienceSeconds, DestroySelf);
        Guides.Ask(this, step, wait.While<bool>(isDue =>
        {
            wait.End();
            if (!isDue)
            {
                // The key stays unmarked, so the next prize of this kind asks again.
                return;
            }

            UserStore.Mark(storageKey);
            Guides.Pass(step);
            if (GUIManager.GetView<HomeLayer>() is { } home)
            {
                startGuide(home);
            }
        }));
    }

    /// <summary>With nothing to fly, it waits a moment or for a tap instead.</summary>
    private void Fly(FlyType type, string url, Callback? landed)
    {
        if (Amount != 0)
        {
            GoldManager.Fly(type, Content, LaunchPoint(type), url, _ => landed?.Invoke());
            return;
        }

        var anywhere = Child("bgtips");
        anywhere.Clicked.Set(GoOn);
        Timers.Once("Fly", LingerSeconds, GoOn);

        // Reached by the tap or the timer, whichever comes first. It disarms both, so landed runs
        // once: a tap after 1 second removes the timer due at 2.
        void GoOn()
        {
            anywhere.Clicked.Clear();
            Timers.Remove("Fly");
            landed?.Invoke();
        }
    }

    /// <summary>Lifts the prize's counter out of the dimmed screen, with the gain drifting up to it.</summary>
    private void PlayDongHua()
    {
        if (Amount == 0 || CounterPosition() is not { } counter)
        {
            return;
        }

        var isCash = getawardType == AwardKind.Cash;
        var hasBalance = isCash || getawardType == AwardKind.Gold;
        var (donghua, donghuaicon, donghuatext, donghuamove) = (Child("n24"), Child("n22"), Child("n23"), Child("n25"));
        donghua.Visible = true;
        // Shifts donghua by the gap between icon and counter, so that the icon ends on the
        // counter. With the icon at (100, 200) and the counter at (40, 50), the shift is (-60,
        // -150).
        donghua.Position += counter - donghuaicon.Position;
        donghuaicon.Icon = hasBalance ? NumberUtils.GetRealImage(getawardType) : PictureOf(getawardType);
        donghuatext.Visible = Child("balancePlate").Visible = hasBalance;
        // The balance text follows the account, so it can change while the counter is on show.
        BalanceHeader.Follow(this, account => donghuatext.Text = isCash ? account.coinRmb : account.goldCoin.ToText());
        donghuamove.Text = "+" + (isCash ? NumberUtils.Yuan(Amount) : Amount.ToText());
        donghuamove.MoveYTo(donghuamove.Y - GainRise, LingerSeconds).Then(() => donghua.Visible = false);
    }

    /// <summary>
    /// Null when there is no landing point, and PlayDongHua then shows nothing. Kinds other than
    /// gold and cash use the ticket counter.
    /// </summary>
    private Vector2? CounterPosition() => GoldManager.LandingPoint(
        getawardType switch
        {
            AwardKind.Gold => FlyType.fly_gold,
            AwardKind.Cash => FlyType.fly_qian,
            _ => FlyType.fly_quan,
        },
        Content);
}
