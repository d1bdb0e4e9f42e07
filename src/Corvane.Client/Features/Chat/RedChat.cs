/*
 * Ties the chat's pages together: it sets up the widgets, reacts to page changes and routes button
 * taps. OnCreate attaches the handlers, then NewGuidStepOne asks the server whether to start in
 * the room or load the list of chats. Code moves between pages by setting Page, which changes the
 * panel controller and so runs onChanged, where the old page's timer, guide and lines are cleared
 * and the new page's data is requested. Taps on the registered buttons arrive in onClick, which
 * chooses by the sender's name.
 */
namespace Corvane.Client;

/// <summary>The city's group chat: the list of chats, the room, the system messages and an envelope's result.</summary>
public sealed partial class RedChat : GUIBase
{
    /// <summary>The pages of <see cref="panel"/>. Tracking reports these numbers.</summary>
    private enum ChatPage
    {
        /// <summary>
        /// Page casts between these members and the controller's index, so their order has to match
        /// the order of the controller's pages.
        /// </summary>
        Chats,
        Room,
        Notices,
        Result,
    }

    private ChatPage Page
    {
        get => (ChatPage)panel.Index;
        set => panel.Index = (int)value;
    }

    private Controller panel => Controller("panel");

    private Widget backBtn => Child("back");

    private Widget money => Child("money");

    private Widget cashout => Child("CashOut");

    public static void Open() => GUIManager.Open(nameof(RedChat), nameof(RedChat));

    public void setUserInfo(GameEventTypes eventType, object[] args) => BalanceHeader.Show(gold: null, cash: money);

    /// <summary>Leads a newcomer straight into the room, and everybody else to the list of chats.</summary>
    public void NewGuidStepOne() => Api.Get(NetUrls.envelope_index, WhileOpen<RomateData<IndexInfoData>>(answer =>
    {
        // On failure the view stays on its current page, without an alert.
        if (!answer.TryGet(out var index))
        {
            return;
        }

        if (index.noGroup)
        {
            Page = ChatPage.Room;
        }
        else
        {
            // Page is not set on this path, so onChanged does not run and the list has to be
            // requested here.
            GetChatList();
        }
    }));

    public void InitBannerPosition() => BannerSlot.GroupChat.Fill(this);

    public void onChanged(EventContext context)
    {
        // Reloading and the guide belong to the room, so both end on every page change; entering
        // the room starts them anew.
        Timers.Remove(ReloadTimer);
        HideEnvelopeGuide();
        // Reloads keep the lines in place, so the list is emptied here instead.
        redList.ItemCount = 0;
        switch (Page)
        {
            case ChatPage.Chats:
                GetChatList();
                break;
            case ChatPage.Room:
                Track.Event(ChatEvents.RoomShown);
                showChatRedList(needScroll: true);
                break;
            case ChatPage.Notices:
                Track.Event(ChatEvents.NoticesShown);
                showMessageList();
                break;
            case ChatPage.Result:
                GameManager.Account.RefreshAccount();
                Track.Event(ChatEvents.ResultShown);
                break;
        }
    }

    public void onClick(EventContext context)
    {
        switch (context.Sender.Name)
        {
            case "send":
                sendTalk();
                Track.Event(ChatEvents.SendTapped);
                break;
            case "back":
                closePanel();
                break;
            case "CashOut":
                // The advertisement would cover the foot of the cash-out page.
                ShowBannerAd(false);
                CashOut.Open();
                // WhileOpen ties the callback to this chat, so closing the cash-out page brings
                // the banner back only if the chat is still there.
                GUIManager.GetView<CashOut>()?.close = WhileOpen<object?>(_ => ShowBannerAd(true)).Invoke;
                TrackWithPage(ChatEvents.CashOutTapped);
                break;
            case "backget":
                Page = ChatPage.Room;
                break;
            case "goCash":
                Track.Event(ChatEvents.ResultCashOutTapped);
                CashOut.Open();
                DestroySelf();
                break;
            case "haode":
                CloseResultGuide();
                break;
        }
    }

    public void closePanel()
    {
        // Tracked before the page changes, so that the event reports the page being left.
        TrackWithPage(ChatEvents.BackTapped);
        if (Page == ChatPage.Chats)
        {
            // Back closes the chat only from the list of chats. The room and the notices step back
            // to that list, and on the result page back does nothing but track the tap.
            DestroySelf();
        }
        else if (Page != ChatPage.Result)
        {
            Page = ChatPage.Chats;
        }
    }

    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        newtalk.Child("ok").Clicked.Set(FollowEnvelopeGuide);
        redList.Scroll?.Scrolled.Add(FollowGuidedLine);
        // Attached before NewGuidStepOne, whose answer may switch to the room and relies on
        // onChanged to load it.
        panel.Changed.Set(onChanged);
        redList.ItemProvider = GetListItemResource;
        redList.Renderer = redRender;
        msgList.Renderer = msgRender;
        recordList.Renderer = recordRender;
        valueInput.On(WidgetEvent.FocusIn).Set(() => Track.Event(ChatEvents.InputFocused));
        // Submitting from the keyboard fires the button's click, so it takes the same path through
        // onClick, tracking included.
        valueInput.On(WidgetEvent.Submit).Set(send.FireClick);
        foreach (var button in (Widget[])[send, backBtn, cashout, backget, goCash, haodeBtn])
        {
            // A button added here also needs a case for its name in onClick.
            SetEventListener(button, EventListenerType.onClick, onClick);
        }

        BalanceHeader.Follow(this, setUserInfo);
        NewGuidStepOne();
        ShowBannerAd(true);
        if (!TimerManager.Instance.IsRunning(HomeLayer.ReminderTimer))
        {
            GUIManager.GetView<HomeLayer>()?.showRedTimer();
        }

        InitBannerPosition();
    }

    private void TrackWithPage(string eventId) => Track.Event(eventId, new { source_address = panel.Index });
}
