namespace Corvane.Client;

// The bonus egg lies on the centre card and holds the board still. Two taps shake it, the third claims it.
public sealed partial class HomeLayer
{
    private const int ShakesBeforeClaim = 2;
    private const string EggIdle = "caidan_idle";

    /// <summary>The egg's skeleton, loaded once and shared by every face.</summary>
    private SceneObject? danSkelda;

    private SkeletonPlayer? EggPlayer => danSkelda?.GetComponent<SkeletonPlayer>();

    public void showDan(CardFace gcom, EggAwardData? eggAward)
    {
        if (eggAward is null || (gcom == _eggFace && gcom.EggCard.Visible))
        {
            return;
        }

        _eggFace = gcom;
        gcom.EggCard.Visible = true;
        gcom.Controller("c1").Index = 0;
        ShowFreeEggOverlay(eggAward.free);
        PointAtFreeEgg();
        ApplyLocks();
        ShowEggSkeleton();

        var remaining = eggAward.remainingAwards ?? [];
        var list = gcom.Child<ListView>("caidanlist");
        list.Data = eggAward;

        // The label draws the "Y" as a yuan sign.
        list.Renderer = (index, item) => item.Text = "Y" + NumberUtils.Yuan(remaining[index]);
        list.ItemCount = remaining.Length;

        var tapArea = gcom.Child("clickDan");
        tapArea.Data = 0;
        tapArea.Clicked.Set(() => TapEgg(gcom, eggAward, tapArea));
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
        if (EggPlayer is not { } player)
        {
            return;
        }

        ShowFreeEggOverlay(false);
        HideHand();
        var taps = GameConvert.IntConvert(tapArea.Data);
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
        Api.PostSigned(NetUrls.EggReceive, new { egg.logId, egg.free }, WhileOpen<RomateData<object>>(OnAnswer), AllowAnotherTry);

        void AllowAnotherTry() => tapArea.Data = ShakesBeforeClaim;

        void OnAnswer(RomateData<object> answer)
        {
            if (!answer.SucceededOrAlert())
            {
                AllowAnotherTry();
                return;
            }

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
        player.Completed += OnBroken;

        void OnBroken(string animation)
        {
            player.Completed -= OnBroken;
            face.Controller("c1").Index = egg.remainingAwards is { Length: > 0 } ? 1 : 0;
            GameEventManager.RaiseEvent(GameEventTypes.EVENT_RECEIVE_CARD);
            showCaiDan();
            player.Play(EggAnimations.Broken(player, egg.awardNum));
            GoldManager.Fly(FlyType.fly_qian, Content, Child("switch").Position, "", _ => OnEggCollected(face, egg));
        }
    }

    private void OnEggCollected(CardFace face, EggAwardData egg)
    {
        CreateXuanZhuan(face);
        if (egg.free)
        {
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
            _eggFace = null;
            face.EggCard.Visible = false;
            danSkelda?.Active = false;
            ShowFreeEggOverlay(false);
        }

        ApplyLocks();
    }
}
