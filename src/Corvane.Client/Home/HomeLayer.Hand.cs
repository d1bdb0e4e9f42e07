namespace Corvane.Client;

// The hint hand, which also shows by itself when the user has done nothing for a while.
public sealed partial class HomeLayer
{
    // The hand's transitions, by index.
    private const int CardHint = 0;
    private const int NewPlayHint = 1;
    private const int EggHint = 2;

    private const double IdleHintOff = -1;
    private const double IdleSeconds = 5;
    private const float HintFadeSeconds = 0.2f;

    /// <summary>The engine time of the last activity, or <see cref="IdleHintOff"/>.</summary>
    private double lastTime = IdleHintOff;

    private bool _isNewPlayHintAside;

    private Panel shou => Child<Panel>("hand");

    /// <summary>Shows (1) or hides the hand. With the type 0 it points at the egg when there is one, else at the card.</summary>
    public void showHand(int show, int type)
    {
        if (shou.Transitions[NewPlayHint].IsPlaying)
        {
            return;
        }

        if (show != 1)
        {
            StopHand();
            lastTime = lastTime == IdleHintOff ? IdleHintOff : App.Time.Elapsed;
        }
        else if (GUIManager.Exist(nameof(AwardTipsPop)))
        {
            lastTime = App.Time.Elapsed;
        }
        else
        {
            StopHand();
            lastTime = IdleHintOff;
            shou.Child("hand").Alpha = 1;
            shou.Visible = true;
            var hint = type == CardHint && cardData is { haveEggAward: true } ? EggHint : type;
            shou.Transitions[hint].Play(times: Widgets.Transition.Endless);
        }
    }

    private void ShowHand(int hint = CardHint) => showHand(1, hint);

    private void HideHand() => showHand(0, 0);

    private void StopIdleHint()
    {
        HideHand();
        lastTime = IdleHintOff;
    }

    private void StopHand()
    {
        for (var i = 0; i < shou.Transitions.Count; i++)
        {
            shou.Transitions[i].Stop();
        }

        shou.Visible = false;
    }

    private void ShowHandWhenIdle()
    {
        if (lastTime == IdleHintOff || App.Time.Elapsed - lastTime <= IdleSeconds)
        {
            return;
        }

        // The card hint points at the card's cover; on a card whose symbols show it would stand over them, and a player
        // who has scratched needs no telling.
        if (cardData is not { haveEggAward: true } && GetNowGC() is { ShowsSymbols: true })
        {
            lastTime = App.Time.Elapsed;
            return;
        }

        ShowHand();
    }

    /// <summary>
    /// The new-play hint lies on the card's cover. While the player scratches that card instead, or reads what it
    /// revealed, the hint fades out of the way of the symbols; it comes back with the next whole cover.
    /// </summary>
    private void KeepNewPlayHintOffTheSymbols()
    {
        var isAside = shou.Child("newplay").Visible && GetNowGC() is { ShowsSymbols: true };
        if (isAside != _isNewPlayHintAside)
        {
            _isNewPlayHintAside = isAside;
            shou.StopTweens();
            shou.FadeTo(isAside ? 0 : 1, HintFadeSeconds);
        }
    }

    private void ShowNewPlayHint()
    {
        HideHand();
        ShowHand(NewPlayHint);
        shou.Child("newplay").Visible = shou.Visible;
    }

    private void DismissNewPlayHint()
    {
        if (shou.Child("newplay") is { Visible: true } bubble)
        {
            StopHand();
            bubble.Visible = false;
            Track.Event(HomeEvents.NewPlayHintDismissed);
        }
    }
}
