namespace Corvane.Client;

/// <summary>
/// The home screen, which stays open under every other page. This file is its shell; the board, the scratch flow,
/// the claim, the egg card, the widgets and the guides each have their own.
/// </summary>
public sealed partial class HomeLayer : GUIBase
{
    private const float RefreshSeconds = 60;
    private const string BoardAgainTimer = "homeBoardAgain";

    private static readonly Vector2 s_ticketIconCentre = new(48, 48);

    private bool _isReloadWaiting;
    private bool _hasToldBoardMiss;
    private readonly Backoff _boardPauses = new();

    /// <summary>The board's record; null until it has arrived.</summary>
    public CardData? cardData { get; private set; }

    private static AccountInfo? accountInfo => GUIManager.GetView<AccountInfo>();

    private bool IsPayingOut => _isClaiming || _isEggOpening;

    /// <summary>Where flying lottery tickets land, in the coordinates of <paramref name="b"/>.</summary>
    public Vector2 GetGoldPos(Widget b) => Content.LocalTo(b, jiangquanList.Position + s_ticketIconCentre);

    /// <summary>The account has been bound to WeChat, or replaced by the one that was.</summary>
    public void onWeChatBind(GameEventTypes type, object[] args)
    {
        GameManager.FinishedCards = 1;
        showGuiKa();
    }

    protected override void OnCreate()
    {
        shou.Z = xuanzhuan.Z = Stacking.FrontZ;
        CreateLotteryIcons();
        CreateBoard();
        OnClick("caidan/caidan", HomeEvents.EggListOpened, () => GUIManager.Open(nameof(EggList), nameof(EggList)));
        OnClick("jiangchi", itemloopCallback);
        OnClick("meiribang/meiribang", HomeEvents.LeaderboardOpened, OpenLeaderboard);
        OnClick("wanfa", HomeEvents.NextTier, () => Carousel.Page(1));
        OnClick("zhuti", HomeEvents.NextTheme, () => ThemeListOf(selectIndex)?.Scroll?.Page(1));
        OnClick("quanbu", HomeEvents.CatalogueOpened, () => GUIManager.Open(nameof(HomeLayer), nameof(AllCard), cardData));
        Listen(GameEventTypes.EVENT_GUAKA_FINISH, onFinishGuaKa);
        Listen(GameEventTypes.EVENT_BIND_WECHAT, onWeChatBind);
        Listen(GameEventTypes.UIClose, InviteAfterCashOut);
        lastTime = App.Time.Elapsed;
        PointerMoved.Add(NoteActivity);
        Clicked.Add(NoteClick);
        GUIManager.Open(nameof(HorseLamp), nameof(HorseLamp));
        Track.Event(HomeEvents.Created);
        showGuiKa();
        initHongbaoSkelda();
        CallDownLoad();
    }

    protected override void OnShown()
    {
        base.OnShown();
        showMyJiangQuan();
        GUIManager.Open(nameof(AccountInfo), nameof(AccountInfo))?.Clicked.Add(HideHints);
        Track.Event(HomeEvents.Shown);
        RefreshBadges();
        Timers.Repeat("homeUpdate", RefreshSeconds, RefreshBadges);
        OfferCashOutHint();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ShowHandWhenIdle();
        KeepNewPlayHintOffTheSymbols();
        UnlockAfterAbandonedHelp();
        if (_isReloadWaiting)
        {
            showGuiKa();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ScrollPane.isHengZidong = false;
        danSkelda?.Destroy();
    }

    private static void OpenLeaderboard() => GUIManager.Open(nameof(Paihangbang), nameof(Paihangbang));

    /// <summary>Loads the board, though never from under a prize that is being paid out.</summary>
    private void showGuiKa()
    {
        _isReloadWaiting = IsPayingOut;
        if (_isReloadWaiting)
        {
            return;
        }

        var finishedCards = GameManager.FinishedCards;
        Api.Get(NetUrls.common_info, WhileOpen<RomateData<CardData>>(OnBoardAnswered), WhileOpen(() => MissedBoard(null)));

        void OnBoardAnswered(RomateData<CardData> answer)
        {
            var isSuccess = answer.IsSuccess;
            var record = isSuccess ? answer.Content : null;

            // A board that works is worth more than one with tiers missing, which nothing would load again.
            var usable = record is null ? 0 : UsableTiersOf(record).Count;
            if (usable == 0 || usable < Tiers.Count)
            {
                MissedBoard(isSuccess ? null : answer.message);
                return;
            }

            // A record that a claim has overtaken would deal the same card again.
            if (IsPayingOut || finishedCards != GameManager.FinishedCards)
            {
                showGuiKa();
                return;
            }

            cardData = record;
            Timers.Remove(BoardAgainTimer);
            onShowCard();
            GUIManager.Destroy(nameof(TransferLayer));
            Timers.Once("qidong", 1, GetRankAward);
        }
    }

    /// <summary>
    /// A refusal is told. Until there is a board, the loading screen would have no way on, so the board is asked for
    /// again after longer and longer pauses, and the first miss of all is told.
    /// </summary>
    private void MissedBoard(string? refusal)
    {
        if (cardData is not null)
        {
            AlertIfSet(refusal);
            return;
        }

        if (!_hasToldBoardMiss)
        {
            _hasToldBoardMiss = true;
            AlertUtils.Instance.OpenFloatAlert(refusal ?? "卡片加载未成功，正在重新加载…");
        }

        Timers.Remove(BoardAgainTimer);
        Timers.Once(BoardAgainTimer, _boardPauses.Next(), showGuiKa);
    }

    private static void AlertIfSet(string? text)
    {
        if (text is not null)
        {
            AlertUtils.Instance.OpenFloatAlert(text);
        }
    }

    private void NoteActivity()
    {
        Child("n80").Visible = false;
        Timers.Remove(AutomaticHelpTimer);
        HideHand();
    }

    private void NoteClick()
    {
        NoteActivity();
        HideHints();
        danji?.Visible = false;
    }

    private void HideHints()
    {
        HideHand();
        accountInfo?.showTiXian(false);
    }
}
