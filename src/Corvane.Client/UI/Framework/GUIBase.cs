namespace Corvane.Client;

/// <summary>
/// The base of every screen, popup and dialog. A view's class, its layout and its key in <see cref="GUIManager"/>
/// share one name; only that registry creates, closes and destroys views.
/// </summary>
public partial class GUIBase : Window
{
    private readonly List<(GameEventTypes Type, GameEventCallback Handler)> _busHandlers = [];
    private bool _showsBannerAd;

    public string uiName { get; internal set; } = "";

    public string packageName { get; internal set; } = "";

    /// <summary>True from one frame after a show until the next close; gates <see cref="Update"/>.</summary>
    public bool isStarted { get; set; }

    public bool isClosed { get; private set; }

    public bool isTasked { get; set; }

    public Panel? viewComponent { get; private set; }

    public Widget? bgGobject { get; private set; }

    /// <summary>False from the moment the view's destruction begins. Late answers must not touch it then.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>The view's timers; they end with the view.</summary>
    public TimerScope Timers { get; } = new();

    /// <summary>The content component, or the bare window of a view whose layout could not be built.</summary>
    public Panel Content => viewComponent ?? this;

    /// <summary>The start sequence, run at every show.</summary>
    public void Start()
    {
        isClosed = false;
        OnStart();
        OnUnRegister();
        OnRegister();
        GUIManager.ExecuteTimeConsumingTask(this);
        GameEventManager.RaiseEvent(GameEventTypes.UIOpen, uiName);
    }

    /// <summary>Hides the view; it stays registered. No view has a hide animation, so it always goes at once.</summary>
    public void Close(bool Immediately)
    {
        isStarted = false;
        App.Log.Guard(OnUnRegister);
        App.Log.Guard(OnClose);
        Hide();
        isClosed = true;
    }

    /// <summary>The destroy sequence. It runs to its end whatever a hook throws, and only once.</summary>
    public void Destory()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        ReleaseCachedChildren();

        // Before the hooks: a close callback may open this view's successor, whose timers have the same names.
        Timers.Dispose();
        _busHandlers.ForEach(entry => GameEventManager.UnregisterEvent(entry.Type, entry.Handler));

        // What a view sends as it goes, such as the answer that a popup gives its opener, is no action of the control
        // whose click closed it.
        ActForNone(() =>
        {
            Close(Immediately: true);
            App.Log.Guard(OnDestroy);
        });
        cacheObjs.Clear();
        Dispose();
    }

    public void OnInitCreat() => OnCreate();

    /// <summary>Runs when a popup's scale-in has ended.</summary>
    public virtual void OnTweenCompeleted()
    {
    }

    /// <summary>Runs one frame after every show.</summary>
    public virtual void TimeConsumingTask()
    {
    }

    /// <summary>Hears a bus event until the view is destroyed.</summary>
    public void Listen(GameEventTypes type, GameEventCallback handler)
    {
        GameEventManager.RegisterEvent(type, handler);
        _busHandlers.Add((type, handler));
    }

    /// <summary>Wraps the handler of an answer so that it is dropped once this view has been destroyed.</summary>
    public Callback<T> WhileOpen<T>(Callback<T> handler) => answer =>
    {
        if (IsOpen)
        {
            handler(answer);
        }
    };

    /// <inheritdoc cref="WhileOpen{T}"/>
    public Callback WhileOpen(Callback handler) => () =>
    {
        if (IsOpen)
        {
            handler();
        }
    };

    internal void Adopt(Panel content) => ContentPane = viewComponent = content;

    /// <summary>Destroys this view through the registry.</summary>
    protected void DestroySelf() => GUIManager.Destroy(this);

    /// <summary>Shows or hides the host's banner advertisement. One that is left showing goes with the view.</summary>
    protected void ShowBannerAd(bool isShown)
    {
        _showsBannerAd = isShown;
        ProxyManager.Instance.Call(isShown ? ProxyDefine.ShowBannerAd : ProxyDefine.HideBannerAd);
    }

    protected override void OnUpdate()
    {
        if (isStarted)
        {
            Update();
        }
    }

    protected override void OnInit()
    {
        if (packageName.Length > 0 && uiName.Length > 0
            && Packages.Current.Create(Packages.Url(packageName, uiName)) is { } content)
        {
            content.Size = Screen.Size;
            Adopt(content);
            bgGobject = FindChildren("bg");
            OnCreate();
        }
    }

    protected override void OnShown() => Start();

    /// <summary>Runs once, at the first show: the place to find children and bind handlers.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnRegister()
    {
    }

    protected virtual void OnUnRegister()
    {
    }

    /// <summary>Runs at every close, and again at the destruction.</summary>
    protected virtual void OnClose()
    {
    }

    /// <summary>Runs at the destruction only; the base tells the opener and hides the banner advertisement.</summary>
    protected virtual void OnDestroy()
    {
        close?.Invoke(this);
        if (_showsBannerAd)
        {
            ShowBannerAd(false);
        }
    }
}
