namespace Corvane.Client;

/// <summary>One theme of one tier on the board: the frame around the symbols, the lock, and the scratch layer.</summary>
public sealed partial class CardFace : Panel
{
    internal const string NeutralTheme = "plain";

    private static readonly string[] s_layouts =
        ["ui://HomeLayer/ChujiFace", "ui://HomeLayer/ZhongjiFace", "ui://HomeLayer/GaojiFace"];

    /// <summary>The card on show.</summary>
    public CardInfoData? Card => ScratchArea.Child("Play").Data as CardInfoData;

    public Panel ScratchArea => Child<Panel>("zhezhaobtn");

    public Panel HelpButton => Child<Panel>("banggua");

    public Widget EggCard => Child("caidanka");

    /// <summary>Shines from the moment the card is scratched open until the next card is there.</summary>
    public Widget Spotlight => Child("zhuiguang");

    public ScractchMask? Mask => Scratch.MaskOf(ScratchArea.Data);

    public bool IsCovered => Mask is { IsCovered: true };

    /// <summary>Whether the player can see the symbols: their cover is being scratched away, or is gone.</summary>
    public bool ShowsSymbols => Child("mouse").Visible && !EggCard.Visible && Mask is { IsWhole: false };

    /// <summary>The tier opens only after more cards of the middle one.</summary>
    public bool IsTierLocked => ScratchArea.Child("Lock").Visible;

    public bool AwaitsAd => ScratchArea.Child("Play").Visible;

    /// <summary>The face's theme, or the neutral one for a theme that this version has no artwork for.</summary>
    private string Look => Scratch.spriteList.Contains(Name) ? Name : NeutralTheme;

    /// <summary>Has the toolkit build the three tiers' faces as this class.</summary>
    public static void Register() => Array.ForEach(s_layouts, url => Packages.Current.Bind(url, () => new CardFace()));

    /// <summary>Draws what all tiers have in common, and wipes the symbols of the previous card.</summary>
    public void ShowFrame(CardTypes tier, CardInfoData card, string theme)
    {
        Name = theme;
        ShowLook(this, Look);
        ScratchArea.Child("Play").Data = card;
        ShowPrice(this, "noFree", tier);
        var best = tier.maxAwards?.FirstOrDefault();
        Child("awardtype").Icon = best is null ? "" : NumberUtils.GetRealImage(best.awardType);
        Child("prize").Text = best is null ? "" : NumberUtils.GetRealCount(best.awardType, best.awardNum);
        WipeSymbols();
    }

    /// <param name="cardsToGo">How many cards are still to be scratched before the tier opens.</param>
    /// <param name="awaitsAd">Whether an advertisement must be watched first.</param>
    public void ShowLock(int cardsToGo, bool awaitsAd)
    {
        var isLocked = cardsToGo >= 1;
        ScratchArea.Child("Lock").Visible = isLocked;
        ScratchArea.Child("n6").Visible = isLocked;
        ScratchArea.Child("count").Text = cardsToGo.ToText();
        ScratchArea.Child("Play").Visible = awaitsAd;
        ScratchArea.Child("help").Visible = isLocked || awaitsAd;
        Child("mouse").Visible = !isLocked && !awaitsAd;
    }

    /// <summary>Gives the face its scratch layer, or hands the layer that it has the current card.</summary>
    public void AttachScratchLayer(CardInfoData card)
    {
        var placeholder = Child<Graph>("mouse");
        if (ScratchArea.Data is SceneObject layer)
        {
            Scratch._instance?.CreateSprite(layer, placeholder, Name, card, this);
        }
        else
        {
            ScratchArea.Data = Scratch._instance?.show(Name, placeholder, card, this);
        }

        HelpButton.Data = ScratchArea.Data;
    }

    /// <summary>Turns a face, or its miniature in the catalogue, to a theme that has artwork.</summary>
    internal static void ShowLook(Panel card, string look)
    {
        card.Controller("zhuti").Page = look;
        card.Child<Panel>("zhezhaobtn").Controller("zhuti").Page = look;
        card.Child<Panel>("themeTitle").Controller("zhuti").Page = look;
    }

    /// <summary>Shows either the child "free", or the priced child with the tier's "cost".</summary>
    internal static void ShowPrice(Panel item, string pricedChild, CardTypes tier)
    {
        item.Child(pricedChild).Visible = tier.consume != 0;
        item.Child("free").Visible = tier.consume == 0;
        item.Child("cost").Text = NumberUtils.getRealGold(tier.consume);
    }

    protected override void OnBuilt()
    {
        // Faces are reused for other themes, which must not inherit scratches.
        On(WidgetEvent.RemovedFromStage).Set(() => Mask?.UpdateHelp());

        // A finished card stays where it is until it has been claimed.
        Spotlight.Pressed.Set(context => context.StopPropagation());
        Spotlight.On(WidgetEvent.Wheel).Set(context => context.StopPropagation());
    }
}
