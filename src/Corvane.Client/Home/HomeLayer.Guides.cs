using static Corvane.Client.AwardTipsPop;

namespace Corvane.Client;

// The new user's guides on the board. The server remembers which of them have been passed.
public sealed partial class HomeLayer
{
    private const string AutomaticHelpTimer = "TestNewPlayer";
    private const int CardsToOpenAllTiers = 6;

    /// <summary>How long a guide step waits for the answer to a question about it before it is marked passed anyway.</summary>
    private const float GuideAnswerSeconds = 3;

    /// <summary>The first-scratch guide has been shown, and the server has yet to hear that it is passed.</summary>
    private bool _owesFirstGuide;

    /// <summary>A free egg lies on the card and has not been tapped yet.</summary>
    private bool _isFreeEggNew;

    /// <summary>The lottery-pool hint, after the first ticket.</summary>
    public void TestJiangQuan()
    {
        Child("testjiangchi").Visible = true;
        OnClick("n78", HideLotteryHint).Visible = true;
        Timers.Once("TestJiangQuan", 3, HideLotteryHint);
    }

    private void HideLotteryHint() => Child("testjiangchi").Visible = false;

    public void TestNewPlayer() => Guides.Ask(this, GuideType.First, isDue =>
    {
        if (isDue)
        {
            StartFirstGuide();
        }
        else
        {
            GameManager.Instance.CheckStartPage();
            ShowRedInvite();
        }
    });

    private void StartFirstGuide()
    {
        _owesFirstGuide = true;

        // The board was free while the question was under way, and the guide ends only with a finished card.
        if (_isClaiming || StartTier is not { cardType: var tier })
        {
            return;
        }

        // Only a finished card ends the guide, and its dim leaves nothing else to press: a card that cannot be
        // scratched here, as a board that the server garbled may have, would hold the player for good.
        Jump(tier, zhutiName[tier - 1]!);
        if (!IsGuidable(GetNowGC()))
        {
            return;
        }

        _isFirstGuideOn = true;
        ApplyLocks();
        Timers.Once("testnew", 1, () => showHand(_isFirstGuideOn && !_isClaiming ? 1 : 0, CardHint));
        Track.Event(HomeEvents.FirstGuideShown);
        Child("n80").Visible = true;
        UpdateOverlays();
        Timers.Once(AutomaticHelpTimer, 3, () =>
        {
            if (!IsGuidable(GetNowGC()))
            {
                EndFirstGuide();
            }
            else if (IsFirstCardOnDevice && GetNowGC() is { } face)
            {
                Track.Event(HomeEvents.AutomaticHelp);
                Child("n80").Visible = false;
                face.HelpButton.FireClick();
            }
        });
    }

    /// <summary>
    /// The help plays the first card only. A guide met again, as after a restart at the first prize, would otherwise buy
    /// a card that nobody asked for.
    /// </summary>
    private static bool IsFirstCardOnDevice => GameManager.FinishedCards == 0;

    private bool IsGuidable(CardFace? face) => face is { IsTierLocked: false, AwaitsAd: false, EggCard.Visible: false };

    private void EndFirstGuide()
    {
        if (_isFirstGuideOn)
        {
            _isFirstGuideOn = false;
            Timers.Remove(AutomaticHelpTimer);
            Child("n80").Visible = false;
            UpdateOverlays();
            ApplyLocks();
        }
    }

    /// <summary>After a claim: a user who is still in the first guide is invited to the group, and has then passed it.</summary>
    private void ConcludeFirstGuide(bool isFirstCard)
    {
        _owesFirstGuide |= isFirstCard;

        // The step is marked only once the question is answered: sent side by side, the mark could overtake it.
        Timers.Once("passFirstGuide", GuideAnswerSeconds, PassFirstGuide);
        Guides.Ask(this, GuideType.First, isDue =>
        {
            if (isDue)
            {
                ShowRedInvite();
            }

            PassFirstGuide();
        });
    }

    private void PassFirstGuide()
    {
        if (_owesFirstGuide)
        {
            _owesFirstGuide = false;
            Guides.Pass(GuideType.First);
        }
    }

    private void OfferMilestoneHints(int finishedCards)
    {
        if (finishedCards == 1 && !GUIManager.Exist(nameof(CashOut)))
        {
            ShowOnce(GuideType.TiXian, () => accountInfo?.showTiXian(true));
        }
        else if (finishedCards == CardsToOpenAllTiers)
        {
            ShowOnce(GuideType.GuaTen, ShowNewPlayHint);
        }
    }

    private void ShowOnce(GuideType step, Action show) => Guides.Ask(this, step, isDue =>
    {
        if (isDue)
        {
            show();
            Guides.Pass(step);
        }
    });

    private void ShowFreeEggOverlay(bool isShown)
    {
        _isFreeEggNew = isShown;
        UpdateOverlays();
    }

    private void PointAtFreeEgg()
    {
        if (Child("n86").Visible)
        {
            HideHand();
            ShowHand(EggHint);
        }
    }

    /// <summary>Dims everything but the centre card, for as long as the first card or the free egg is being explained.</summary>
    private void UpdateOverlays()
    {
        // One guide speaks at a time: these wait while a tile is being explained.
        var isCardsTurn = !TileGuide.Visible;
        var isAboutCard = _isFirstGuideOn || _isFreeEggNew;
        Child("n86").Visible = isCardsTurn && _isFreeEggNew;
        Child("guakamengban").Visible = Child("mengbanka").Visible = isCardsTurn && isAboutCard;
        accountInfo?.showMengBan(isAboutCard || TileGuide.Visible);
    }
}
