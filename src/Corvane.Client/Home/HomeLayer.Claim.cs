namespace Corvane.Client;

// From the finished card to the next: the reward popup, the claim, and what follows it.
public sealed partial class HomeLayer
{
    /// <summary>Stands in for the advertisement id in the claim of a card without a prize.</summary>
    private const int BlankCard = -1;

    private const string FirstBlankKey = "kongjiang";

    /// <summary>Set from a finished card until the next card, or the same one covered again, can be scratched.</summary>
    private bool _isClaiming;

    /// <summary>The hint on the help button, once the first blank has brought it up.</summary>
    private Widget? danji;

    /// <summary>A picture of the finished card, which hides the next one until it is flipped away.</summary>
    private Loader xuanzhuan => Child<Loader>("xuanzhuan");

    public void CreateXuanZhuan(Panel gc) => xuanzhuan.Texture = CHelper.RenderToTexture(gc.Child("jiequ"));

    private static AwardTipsPop? OpenRewardPopup() => GUIManager.Open<AwardTipsPop>(PrizePopup.Package, nameof(AwardTipsPop));

    /// <summary>What the card's winning rows add up to; null for a blank. The first tier has only its first row.</summary>
    private static Awards? PrizeOf(CardInfoData card)
    {
        var rows = (card.details ?? []).Take(card.cardType == Tier.Chuji ? 1 : int.MaxValue);
        var winners = rows.Where(row => row is { awardSource: not 0 }).ToList();
        return winners.Count == 0
            ? null
            : new Awards { awardNum = winners.Sum(row => row.awardNum), awardType = winners[^1].awardType };
    }

    private static CardFace FaceOf(ScractchMask mask) => (CardFace)mask.gcom!;

    private void ShowPrize(CardInfoData card, string theme, ScractchMask mask)
    {
        var face = FaceOf(mask);
        CreateXuanZhuan(face);
        var earlierCards = GameManager.FinishedCards++;
        if (earlierCards is 0 or 1)
        {
            Track.Event(earlierCards == 0 ? HomeEvents.FirstCardFinished : HomeEvents.SecondCardFinished);
        }

        EndFirstGuide();

        // A popup that is open by now offers a free ticket, which can wait. Its buttons must not answer for this card.
        GUIManager.Destroy(nameof(AwardTipsPop));
        if (OpenRewardPopup() is not { } popup)
        {
            PutCoverBack(face);
        }
        else if (PrizeOf(card) is { } prize)
        {
            var icon = prize.awardType switch
            {
                AwardKind.Gold => "ui://Common/jinda",
                AwardKind.Cash => "ui://Common/qianda",
                var kind => PrizePopup.PictureOf(kind),
            };
            var claim = WhileOpen<int>(adid => ReceiveAward(card, theme, mask, adid));
            popup.getAward(icon, prize.awardNum, card.canDouble != 0, prize.awardType, card, claim);
        }
        else
        {
            popup.showGuaKaFail(AwardKind.Gold);
            ReceiveAward(card, theme, mask, BlankCard);
        }
    }

    /// <summary>Claims a finished card, doubled when <paramref name="adid"/> names a watched advertisement.</summary>
    public void ReceiveAward(CardInfoData infoData, string zhuti, ScractchMask sm, int adid)
    {
        var face = FaceOf(sm);
        var claim = new { doubleAdId = adid == BlankCard ? 0 : adid, themeCode = zhuti, infoData.logId, infoData.cardType };
        Api.PostSigned(NetUrls.receive, claim, WhileOpen<RomateData<ReceiveCardData>>(OnAnswer), WhileOpen(OnSilence));

        void OnAnswer(RomateData<ReceiveCardData> answer)
        {
            if (IsAccepted(answer) && answer.Content is { } received)
            {
                TakeNextCard(received, face, wasBlank: adid == BlankCard);
            }
            else
            {
                PutCoverBack(face);
            }
        }

        void OnSilence()
        {
            AlertUtils.Instance.OpenFloatAlert("网络异常，请重试");
            PutCoverBack(face);
        }
    }

    private void PutCoverBack(CardFace face)
    {
        playlist.Refresh();
        face.Mask?.UpdateHelp();
        EndClaim(face);
        GUIManager.Destroy(nameof(AwardTipsPop));
    }

    private void TakeNextCard(ReceiveCardData received, CardFace face, bool wasBlank)
    {
        GameEventManager.RaiseEvent(GameEventTypes.EVENT_RECEIVE_CARD);
        GameManager.Account.RefreshAccount();
        cardData!.openDiff = received.openDiff;
        if (received.cardInfo is { } next)
        {
            TierOf(next.cardType)?.cardInfo = next;
        }

        cardData.haveEggAward = received.hitEggCard;
        cardData.eggAward = received.eggAward;

        // This also lays a won egg on the card.
        playlist.Refresh();
        if (GUIManager.Exist(nameof(AwardTipsPop)) && OpenRewardPopup() is { } popup)
        {
            popup.showTiXian(WhileOpen<int>(cards => FlipToNextCard(face, cards, wasBlank)));
        }
        else
        {
            FlipToNextCard(face, GameManager.FinishedCards, wasBlank);
        }
    }

    private void FlipToNextCard(CardFace face, int finishedCards, bool wasBlank)
    {
        OfferMilestoneHints(finishedCards);
        face.Mask?.UpdateHelp();

        // The spotlight stays on the next card while the picture of the finished one turns away.
        Transition("t0").Play(() =>
        {
            if (wasBlank && UserStore.TryMark(FirstBlankKey))
            {
                danji = face.HelpButton.Child("dianji");
                danji.Visible = true;
            }

            ConcludeFirstGuide(isFirstCard: finishedCards == 1);
            accountInfo?.showFreeGold(finishedCards, true);
            EndClaim(face);
            PointAtFreeEgg();
        });
    }

    private void EndClaim(CardFace face)
    {
        face.Spotlight.Visible = false;
        xuanzhuan.Texture = null;
        _isClaiming = false;
        EnableBtn(false);
    }
}
