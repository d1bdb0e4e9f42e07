using Corvane.Sandbox;

namespace Corvane.Harness;

// Going round the whole game, to time it and to see what it leaves behind.
public sealed partial class Game
{
    private const int AmpleGold = 100_000;

    /// <summary>Turns to the middle tier, which asks for no advertisement, and decides the card after the one there.</summary>
    public void DealWinner(CardPlan plan)
    {
        GoToTier(Tier.Zhongji);
        Sandbox.Player.Gold = AmpleGold;
        Sandbox.Player.DealNext(Tier.Zhongji, plan);
    }

    /// <summary>Makes the player a farmer who knows every guide and the leave notice.</summary>
    public static void SkipFarmGuides()
    {
        foreach (var key in new[] { "FarmGuideStep1", "FarmGuideStep2", "FarmGuideStep3", "FarmGuideStep4", "firstleave" })
        {
            GameManager.Instance.setLocalStorage(key, "1");
        }
    }

    /// <summary>Opens the pages that lead to a page, and gives the point at which a tap opens the page itself.</summary>
    public Vector2 Approach(Page page)
    {
        if (page.Parent is { } parent)
        {
            Open(parent);
        }

        var button = page.View == nameof(JiangQuanInfo) ? FirstPeriodButton(page) : View(page.From).Child(page.Button);
        return Reach(Uncovered, $"the way to {page.View}");

        // The chat's reminder may come down over the buttons at any time, and stays.
        Widget Uncovered()
        {
            GUIManager.Destroy(nameof(TopChat));
            return button;
        }
    }

    /// <summary>Taps its way from the home screen to a page, and looks at it for a moment.</summary>
    public void Open(Page page)
    {
        Tap(Approach(page));
        View(page.View);
        Play(0.4f);
        Draw();
    }

    /// <summary>Goes back to the home screen, past any question that the page's own button would ask.</summary>
    public void Leave(Page page)
    {
        for (var open = page; open is not null; open = open.Parent)
        {
            GUIManager.Destroy(open.View);
        }

        Play(0.2f);
    }

    /// <summary>Plays winning cards, by hand and by help in turn, visits every page, and comes to rest at home.</summary>
    public void PlayRound(int cards)
    {
        SkipFarmGuides();
        for (var card = 0; card < cards; card++)
        {
            DealWinner(card % 3 == 0 ? CardPlan.Cash(10) : CardPlan.Gold(5000));
            if (card % 2 == 0)
            {
                ScratchCentreCard();
            }
            else
            {
                Tap(CentreCard.HelpButton);
            }

            View<AwardTipsPop>();
            Draw();
            TakePrize();
            Draw();
        }

        foreach (var page in Page.All)
        {
            Open(page);
            Leave(page);
        }

        Play(3);
        Draw();
    }

    // A period has no page of its own until its free ticket has been taken.
    private Panel FirstPeriodButton(Page page)
    {
        Panel First() => ((Panel)Child<ListView>(page.From, "list").Children[0]).Child<Button>(page.Button);

        while (First().Controller("c1").Page is var state and ("free" or "drawing"))
        {
            if (state == "free")
            {
                Tap(First());
                Tap(nameof(AwardTipsPop), "putong");
            }

            Play(2);
        }

        return First();
    }
}
