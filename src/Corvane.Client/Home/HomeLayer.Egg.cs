/*
 * Carries a bonus egg from its appearance to its removal. showDan lays it on a face and records
 * that in _eggFace, which ApplyLocks reads as a full lock. TapEgg counts the taps and hands over
 * to ClaimEgg; an accepted claim runs through BreakEgg, OnEggCollected and FlipEggAway to DropEgg,
 * which clears _eggFace and so lifts the lock.
 */
namespace Corvane.Client;

// The bonus egg lies on the centre card and holds the board still. Two taps shake it, the third claims it.
public sealed partial class HomeLayer
{
    private const int ShakesBeforeClaim = 2;
    private const string EggIdle = "caidan_idle";

    /// <summary>The egg's skeleton, loaded once and shared by every face.</summary>
    private SceneObject? danSkelda;

    /// <summary>Runs once when the egg has broken open; null otherwise.</summary>
    private Action<string>? ac;

    /// <summary>Set from the egg's claim until that fails or the egg card is gone.</summary>
    private bool _isEggOpening;

    private SkeletonPlayer? EggPlayer => danSkelda?.GetComponent<SkeletonPlayer>();

    public void showDan(CardFace gcom, EggAwardData? eggAward)
    {
        // Theme renders and scroll ends call this repeatedly; returning early for an egg already
        // on this face keeps its tap count.
        if (eggAward is null || (gcom == _eggFace && gcom.EggCard.Visible))
        {
            return;
        }

        _eggFace?.EggCard.Visible = false;
        // Must be set before ApplyLocks and ShowEggSkeleton, since both read it.
        _eggFace = gcom;
        gcom.EggCard.Visible = true;
        gcom.Controller("c1").Index = 0;
        ShowFreeEggOverlay(eggAward.free);
        PointAtFreeEgg();
        ApplyLocks();
        ShowEggSkeleton();

        var list = gcom.Child<ListView>("caidanlist");
        list.Data = eggAward;
        list.Renderer = caidanRender;
        list.ItemCount = eggAward.remainingAwards?.Length ?? 0;

        var tapArea = gcom.Child("clickDan");
        tapArea.Data = 0;
        tapArea.Clicked.Set(() => TapEgg(gcom, eggAward, tapArea));
    }

    /// <summary>Draws one of the eggs that remain in the pool. Its label shows the "Y" as a yuan sign.</summary>
    public void caidanRender(int index, Panel item)
    {
        if (item.Parent?.Data is EggAwardData { remainingAwards: { } remaining })
        {
            item.Text = "Y" + NumberUtils.Yuan(remaining[index]);
        }
    }

    /// <summary>A drag or the catalogue may still move the board after the egg has locked it.</summary>
    private void KeepEggInCentre()
    {
        // An accepted claim clears haveEggAward, so from then on the egg stays on the face where
        // it is breaking.
        if (cardData is { haveEggAward: true } && GetNowGC() is { } face)
        {
            showDan(face, cardData.eggAward);
        }
    }

    private void ShowEggSkeleton()
    {
        if (danSkelda is not null)
        {
            danSkelda.Active = true;
            EggPlayer?.Play(EggIdle, loop: true);
            _eggFace?.Child<Graph>("n120").Content = new ObjectWrapper(danSkelda);
            return;
        }

        // The skeleton may arrive after the view has closed, or after another request has already
        // supplied one; the surplus object is destroyed. Otherwise the second call takes the
        // branch above and uses whichever face holds the egg by then.
        SkeletonManager.Instance.PreLoadObj("dan", egg =>
        {
            if (!IsOpen || danSkelda is not null)
            {
                egg.Destroy();
                return;
            }

            danSkelda = egg;
            ShowEggSkeleton();
        });
    }

    private void TapEgg(CardFace face, EggAwardData egg, Widget tapArea)
    {
        // Taps made before the skeleton has loaded are not counted.
        if (EggPlayer is not { } player)
        {
            return;
        }

        ShowFreeEggOverlay(false);
        HideHand();
        var taps = GameConvert.IntConvert(tapArea.Data);
        // The stored count runs 0, 1, 2, 3: at 0 and 1 a tap shakes, at 2 it claims and leaves 3.
        // Further taps stop here, so a waiting claim is not sent twice.
        if (taps > ShakesBeforeClaim)
        {
            return;
        }

        tapArea.Data = taps + 1;
        if (taps == ShakesBeforeClaim)
        {
            StopIdleHint();
            ClaimEgg(face, egg, tapArea);
            return;
        }

        if (taps == 0 && egg.free)
        {
            Track.Event(HomeEvents.FreeEggTapped);
        }

        player.Play("caidan_yaohuang");
        player.PlayNext(EggIdle, loop: true);
    }

    private void ClaimEgg(CardFace face, EggAwardData egg, Widget tapArea)
    {
        _isEggOpening = true;
        Api.PostSigned(NetUrls.EggReceive, new { egg.logId, egg.free }, WhileOpen<RomateData<object>>(OnAnswer), AllowAnotherTry);

        void AllowAnotherTry()
        {
            _isEggOpening = false;
            // Back to 2, so the next tap claims again without new shakes.
            tapArea.Data = ShakesBeforeClaim;
        }

        void OnAnswer(RomateData<object> answer)
        {
            if (!IsAccepted(answer))
            {
                AllowAnotherTry();
                return;
            }

            // Cleared before the animation, or the next render or scroll end could lay the claimed
            // egg on a card again. The board stays locked through _eggFace.
            cardData!.haveEggAward = false;
            cardData.eggAward = null;
            GameManager.Account.RefreshAccount();
            tapArea.Data = 0;
            tapArea.Clicked.Clear();
            BreakEgg(face, egg, EggPlayer!);
        }
    }

    private void BreakEgg(CardFace face, EggAwardData egg, SkeletonPlayer player)
    {
        player.Play(EggAnimations.Breaking(player, egg.awardNum));
        ac = OnBroken;
        player.Completed += ac;

        void OnBroken(string animation)
        {
            // Unsubscribes before the next animation is played, whose completion would otherwise
            // run this handler again.
            player.Completed -= ac;
            ac = null;
            face.Controller("c1").Index = egg.remainingAwards is { Length: > 0 } ? 1 : 0;
            GameEventManager.RaiseEvent(GameEventTypes.EVENT_RECEIVE_CARD);
            showCaiDan();
            player.Play(EggAnimations.Broken(player, egg.awardNum));
            GoldManager.Fly(FlyType.fly_qian, Content, Child("switch").Position, "", _ => OnEggCollected(face, egg));
        }
    }

    private void OnEggCollected(CardFace face, EggAwardData egg)
    {
        // Taken before FlipEggAway hides the egg card, as this picture is what turns away.
        CreateXuanZhuan(face);
        if (egg.free)
        {
            // For a free egg the picture stays hidden until TestCaiDan calls back, and only then
            // does the flip begin.
            xuanzhuan.Visible = false;
            TestCaiDan(_ => FlipEggAway(face));
        }
        else
        {
            FlipEggAway(face);
        }
    }

    private void FlipEggAway(CardFace face)
    {
        xuanzhuan.Visible = true;
        face.EggCard.Visible = false;
        Transition("t0").Play(() =>
        {
            HideHand();
            lastTime = App.Time.Elapsed;
            face.Controller("c1").Index = 0;
            xuanzhuan.Texture = null;
            DropEgg();
        });
    }

    /// <summary>Takes the egg card and its lock off the board.</summary>
    private void DropEgg()
    {
        if (_eggFace is { } face)
        {
            // Cleared before ApplyLocks, which would otherwise keep the board locked. With no egg
            // on the board, only the locks are worked out anew.
            _eggFace = null;
            _isEggOpening = false;
            face.EggCard.Visible = false;
            danSkelda?.Active = false;
            ShowFreeEggOverlay(false);
        }

        ApplyLocks();
    }
}
