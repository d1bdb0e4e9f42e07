namespace Corvane.Client;

// The renderers of the theme lists. Each draws its tier's current card in the theme of that index.
public sealed partial class HomeLayer
{
    /// <summary>While this many cards remain until the other tiers open, the card on show is the user's first.</summary>
    private const int FirstCardOpenDiff = 6;

    public void chujiRender(int index, Panel item) => RenderFace(Tier.Chuji, index, item, (face, card) =>
    {
        face.ShowRing(card);
        face.ShowLock(cardData!.openDiff, awaitsAd: card.lockState == Locked);
    });

    public void zhongjiRender(int index, Panel item) => RenderFace(Tier.Zhongji, index, item, (face, card) =>
    {
        var isFirstCard = IsSelected(Tier.Zhongji, face.Name) && cardData!.openDiff == FirstCardOpenDiff;
        if (isFirstCard && card.details is { Count: > 1 } rows)
        {
            // The first card's special cover points at the middle row, so the prize goes there.
            var winner = Math.Max(rows.FindIndex(row => row.awardSource > 0), 0);
            (rows[winner], rows[1]) = (rows[1], rows[winner]);
        }

        face.ShowRows(card);
        face.ShowLock(cardsToGo: 0, awaitsAd: false);
        if (isFirstCard)
        {
            face.HighlightMiddlePrize();
            face.Mask?.ReSetSprite();
        }
    });

    public void gaojiRender(int index, Panel item) => RenderFace(Tier.Gaoji, index, item, (face, card) =>
    {
        face.ShowDuels(card);
        face.ShowLock(cardData!.openDiff, awaitsAd: false);
    });

    private bool IsSelected(int cardType, string theme) => selectIndex == cardType && zhutiName[cardType - 1] == theme;

    private void RenderFace(int cardType, int index, Panel item, Action<CardFace, CardInfoData> showSymbols)
    {
        var (tier, face) = (TierOf(cardType)!, (CardFace)item);
        var (card, theme) = (tier.cardInfo!, tier.themeCodes![index]);
        face.ShowFrame(tier, card, theme);
        face.ScratchArea.Pressed.Set(onBtnTouch);
        face.HelpButton.Clicked.Set(helpGua);
        face.AttachScratchLayer(card);
        showSymbols(face, card);
        if (cardData!.haveEggAward && IsSelected(cardType, theme))
        {
            showDan(face, cardData.eggAward);
        }
        else if (face != _eggFace)
        {
            face.EggCard.Visible = false;
        }
    }
}
