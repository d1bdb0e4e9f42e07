namespace Corvane.Client;

// From the first touch of a card, through its unlock, to the moment it is scratched open.
public sealed partial class HomeLayer
{
    /// <summary>The <see cref="CardInfoData.lockState"/> of a card that has yet to be paid for.</summary>
    private const int Locked = 1;

    private const float AdmireSeconds = 1.5f;

    /// <summary>The mask whose automatic scratch has put the light lock on, until its card is finished.</summary>
    private ScractchMask? _helpedMask;

    /// <summary>A press on a card's scratch area.</summary>
    public void onBtnTouch(EventContext context)
    {
        // The edge of a neighbour is there to be dragged or clicked into the centre, not to be bought.
        if (context.Sender.Parent is not CardFace face || face != GetNowGC())
        {
            return;
        }

        context.StopPropagation();
        if (ScratchableCardOf(face) is not { } card)
        {
            return;
        }

        if (face.AwaitsAd)
        {
            UnlockByAd(card);
        }
        else if (card.lockState != Locked || TryUnlockByGold(card))
        {
            face.Mask?.Begin();
            HideHand();
        }
    }

    /// <summary>A click on a card's help button.</summary>
    public void helpGua(EventContext context)
    {
        Timers.Remove(AutomaticHelpTimer);
        if (context.Sender.Parent is not CardFace face
            || ScratchableCardOf(face) is not { } card
            || card.cardType != selectIndex)
        {
            return;
        }

        if (face.AwaitsAd)
        {
            UnlockByAd(card);
            return;
        }

        Track.Event(HomeEvents.HelpScratch);
        if (card.lockState == Locked)
        {
            if (!TryUnlockByGold(card))
            {
                return;
            }

            _helpedMask = face.Mask;
            EnableBtn(true);
            HideHand();
        }

        face.Mask?.Auto(face.ScratchArea);
    }

    /// <summary>A card that leaves the centre during its automatic scratch is covered again, and never finishes.</summary>
    private void UnlockAfterAbandonedHelp()
    {
        if (_helpedMask is { auto: false })
        {
            _helpedMask = null;
            EnableBtn(_isClaiming);
        }
    }

    private CardInfoData? ScratchableCardOf(CardFace face) =>
        _isClaiming || face.EggCard.Visible || face.IsTierLocked || face.Card is not { clientlock: false } card ? null : card;

    private void UnlockByAd(CardInfoData card) => GameManager.Instance.WatchAd(AdPosition.UnlockCard, adId =>
    {
        // Until its answer, a touch neither plays the card nor starts another advertisement.
        card.clientlock = true;
        Api.PostSigned(
            NetUrls.unlock,
            new { card.logId, card.cardType, adId },
            answer =>
            {
                card.clientlock = false;
                if (IsAccepted(answer) && IsOpen)
                {
                    card.lockState = 0;
                    playlist.Refresh();
                }
            },
            WhileOpen(() => AskWhetherUnlocked(card)));
    });

    /// <summary>Sends the unlock; scratching need not wait for its answer. False when the gold does not suffice.</summary>
    private bool TryUnlockByGold(CardInfoData card)
    {
        int PriceOf(int tier) => TierOf(tier)?.consume ?? 0;
        var gold = GameManager.Account.goldCoin;
        if (gold < PriceOf(card.cardType))
        {
            // The balance here is a copy, which a lost or garbled answer may have left short; only a paid card would
            // bring the next one, so it is asked for now.
            GameManager.Account.RefreshAccount();
            AlertUtils.Instance.OpenFloatAlert("金币不足");
            EndFirstGuide();
            if (card.cardType != Tier.Chuji)
            {
                Carousel.Page(card.cardType == Tier.Gaoji && gold < PriceOf(Tier.Zhongji) ? -2 : -1);
            }

            return false;
        }

        accountInfo?.UpdateKouQian(NumberUtils.getRealGold(PriceOf(card.cardType)));
        card.clientlock = true;
        Api.PostSigned(NetUrls.unlock, new { card.logId, card.cardType }, OnAnswer, WhileOpen(() => AskWhetherUnlocked(card)));
        return true;

        void OnAnswer(RomateData<object> answer)
        {
            card.clientlock = false;
            if (IsAccepted(answer))
            {
                card.lockState = 0;
                GameManager.Account.RefreshAccount();
            }
        }
    }

    public void onFinishGuaKa(GameEventTypes type, object[] args)
    {
        if (_isClaiming || args is not [ScractchMask { gcom: CardFace face, ninfo: { } card } mask, ..])
        {
            return;
        }

        _isClaiming = true;
        face.Spotlight.Visible = true;
        face.CalmMiddlePrize();
        EnableBtn(true);
        var theme = mask.szhuti;
        Timers.Once("guakafinish", AdmireSeconds, () => ShowPrize(card, theme, mask));
    }
}
