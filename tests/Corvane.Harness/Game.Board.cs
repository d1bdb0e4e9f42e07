using Corvane.Sandbox;

namespace Corvane.Harness;

// Playing cards as a user does.
public sealed partial class Game
{
    public HomeLayer Home => View<HomeLayer>();

    public CardFace CentreCard => Home.GetNowGC() ?? throw Failure("No card lies in the centre.");

    /// <summary>Whether the board's buttons take taps: no claim, egg or first guide holds it.</summary>
    public bool IsBoardFree => Home.Child("wanfa").Touchable;

    /// <summary>A player at home whose card in the centre turns out as planned.</summary>
    public static Game WithCard(CardPlan plan) => AtHome(sandbox => sandbox.Player.DealNext(Tier.Zhongji, plan));

    /// <summary>Sweeps over the centre card in one stroke; five sweeps finish it.</summary>
    public void ScratchCentreCard(int sweeps = 5)
    {
        var area = CentreCard.ScratchArea;
        Reach(() => area, "the centre card");
        Drag([.. SweepsOver(area.Size, sweeps).Select(area.LocalToStage)]);
    }

    /// <summary>The corners of a stroke that crosses an area line by line from its top.</summary>
    public static IEnumerable<Vector2> SweepsOver(Vector2 size, int sweeps) =>
        Enumerable.Range(0, 2 * sweeps).Select(i => new Vector2((i + 1) % 4 < 2 ? 24 : size.X - 24, 36 + (i / 2 * 74)));

    /// <summary>Takes the prize of a finished card plainly, declines the cash-out, and waits for the next card.</summary>
    public void TakePrize()
    {
        var popup = View<AwardTipsPop>();
        var (take, decline) = (popup.Child("lingqu"), popup.Child("butixian"));
        foreach (var button in new[] { take, decline })
        {
            Until(() => !popup.IsOpen || button.IsShownOnStage || decline.IsShownOnStage);
            if (button.IsShownOnStage)
            {
                Tap(button);
            }
        }

        Until(() => !popup.IsOpen);
        Play(0.6f);
    }

    /// <summary>Has the centre card scratched by the help button, and takes its prize.</summary>
    public void PlayCard()
    {
        Tap(CentreCard.HelpButton);
        TakePrize();
    }

    /// <summary>Taps the egg on the centre card; three taps claim it.</summary>
    public void CrackEgg(int taps = 3)
    {
        for (var tap = 0; tap < taps; tap++)
        {
            Play(0.2f);
            Tap(CentreCard.Child("clickDan"));
        }
    }

    /// <summary>Taps "next tier" until that tier is in the centre.</summary>
    public void GoToTier(int tier)
    {
        for (var turns = 0; turns < Tier.Count && Home.selectIndex != tier; turns++)
        {
            Tap(nameof(HomeLayer), "wanfa");
            Play(0.5f);
        }
    }

    /// <summary>Waits until the account bar shows what the sandbox has in its books.</summary>
    public void UntilBarMatchesSandbox() => Until(() =>
        Text(nameof(AccountInfo), "userGoldAmount") == NumberUtils.getRealGold(Sandbox.Player.Gold)
        && Text(nameof(AccountInfo), "userDiamondAmount") == Sandbox.Player.CashText + "元");
}
