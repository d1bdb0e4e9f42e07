/*
 * Shows a bonus egg's winner and plays its opening: the egg idles while a hand knocks, then the
 * breaking animation chosen for the amount runs. The opener calls Init after creating the view;
 * Init fills the labels and starts the sequence, which the replay button starts again. The
 * skeleton is loaded by the first animation and kept for later ones.
 */
namespace Corvane.Client;

/// <summary>Replays the opening of one bonus egg, with its winner.</summary>
public sealed class EggReplay : GUIBase
{
    private const string Skeleton = "dan";
    private const string IdleAnimation = "caidan_idle";
    private const float SkeletonScale = 70;

    /// <summary>The hand's transition that knocks three times on the egg.</summary>
    private const int Knocking = 2;

    private EggDetail eggData = new();
    private SkeletonPlayer? eggSa;

    private Graph animGraph => Child<Graph>("graph");

    private Widget photo => Child("head/photo");

    private Widget username => Child("name");

    private Widget time => Child("time");

    private Widget winValue => Child("value");

    private Panel hand => Child<Panel>("hand");

    private Controller playAnimController => Controller("play_animation");

    public void Init(EggDetail egg)
    {
        // Must be set before PlayEggAnim, because Knock reads the amount from it when the hand is
        // done.
        eggData = egg;
        // Without a picture address the layout's own picture stays.
        if (!string.IsNullOrEmpty(egg.headImg))
        {
            photo.Icon = egg.headImg;
        }

        username.Text = egg.nickname ?? "";
        time.Text = egg.hitTime ?? "";
        winValue.Text = EggList.AmountText(egg);
        PlayEggAnim();
    }

    public void PlayEggAnim() => PlaySkelda(IdleAnimation, Knock);

    /// <summary>Plays an animation once. The first call loads the egg, so <paramref name="started"/> may come later.</summary>
    public void PlaySkelda(string animName, Callback<SkeletonPlayer>? started = null)
    {
        if (eggSa is not null)
        {
            eggSa.Play(animName);
            started?.Invoke(eggSa);
            return;
        }

        SkeletonManager.Instance.Play(animGraph, Skeleton, animName, SkeletonScale, loop: false, egg =>
        {
            eggSa = egg;
            // Subscribed only on loading, so the one handler serves every later animation and
            // replays add no more.
            egg.Completed += _ => playAnimController.Page = "finish";
            started?.Invoke(egg);
        });
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        hand.Visible = false;
        OnClick("closeBtn", DestroySelf);
        OnClick("replay", PlayEggAnim);
        // Closes the egg list beneath as well, unlike closeBtn.
        OnClick("goBtn", () =>
        {
            DestroySelf();
            GUIManager.Destroy(nameof(EggList));
        });
    }

    private void Knock(SkeletonPlayer egg)
    {
        var knocking = hand.Transitions[Knocking];
        // A replay may be tapped while the hand still knocks, so the transition is restarted from
        // a stopped state.
        knocking.Stop();
        knocking.Play(() =>
        {
            hand.Visible = false;
            PlaySkelda(EggAnimations.BreakingExactly(egg, eggData.awardNum));
        });
        hand.Visible = true;
    }
}
