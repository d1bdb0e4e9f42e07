namespace Corvane.Client;

/// <summary>One effect: an instance of the template of its name, from the bundle of that name in "bullet/".</summary>
public sealed class EffectObject
{
    public const string effectBundlePath = "bullet/{0}.bundle";

    /// <summary>Setting it sends the effect to the pool in the next frame.</summary>
    public bool Expired;

    public EffectRuntimeQuality runtimeQuality;
    public Callback<EffectObject>? onLoadCallback;

    /// <summary>The object that fired the effect.</summary>
    public SceneObject? battery;

    public Vector3 startposition;

    /// <summary>Degrees, clockwise.</summary>
    public float rotation;

    /// <summary>The trigger on the model, if its template has one.</summary>
    public EffectTrigger? trigger;

    public int cannonLevel;
    public bool isJiGuang;

    private AssetBundleLoadAssetOperation? assetLoadOperation;

    public EffectObject(string effectID, SceneObject? can)
    {
        EffectID = effectID;
        battery = can;
        assetBundleName = effectBundlePath.Replace("{0}", effectID.ToLowerInvariant(), StringComparison.Ordinal);
        if (EffectManager.resourceprefeb.TryGetValue(assetBundleName, out var template))
        {
            InstantiateModel(template);
        }
        else
        {
            assetLoadOperation = AssetLoadManager.LoadAssetAsync(assetBundleName, effectID, typeof(ObjectTemplate));
        }
    }

    public string EffectID { get; set; }

    public string assetBundleName { get; }

    public SceneObject? modelGo { get; private set; }

    public SceneObject? Model => modelGo;

    /// <summary>A scene object is its own placement, so this is the model again.</summary>
    public SceneObject? modelTrans => modelGo;

    public bool IsLoaded => modelGo is not null;

    public void Start(SceneObject? obj, Callback<EffectObject>? onLoad, EffectRuntimeQuality quality)
    {
        onLoadCallback = onLoad;
        battery = obj;
        runtimeQuality = quality;
        Show();
    }

    public void Update()
    {
        if (!IsLoaded)
        {
            CheckLoading();
            return;
        }

        // Cleared first, so that a callback that fails is not called in every frame.
        (var onLoad, onLoadCallback) = (onLoadCallback, null);
        onLoad?.Invoke(this);
        if (trigger is { isDead: true })
        {
            trigger.DeadUpdate();
        }
    }

    public void CheckLoading()
    {
        if (assetLoadOperation?.IsDone() != true)
        {
            return;
        }

        if (assetLoadOperation.GetAsset<ObjectTemplate>() is { } template)
        {
            InstantiateModel(template);
        }
        else
        {
            DropLoadOperation();
        }
    }

    public void InstantiateModel(ObjectTemplate template, bool have = false)
    {
        modelGo = template.Instantiate();
        modelGo.Active = true;
        modelGo.SetParent(FightWorldState.Layer[FightWorldState.EffectLayer] is { IsDestroyed: false } layer ? layer : null);
        TransformMisc.ResetPRS(modelGo);
        modelGo.LocalScale = new Vector3(Screen.PixelsPerUnit);
        modelGo.LocalPosition = startposition;
        trigger = modelGo.GetComponent<EffectTrigger>();
        trigger?.SetInfo(this, battery, 0);
    }

    /// <summary>Shows the model at <see cref="startposition"/> and <see cref="rotation"/>.</summary>
    public void Show()
    {
        modelGo?.LocalPosition = startposition;
        modelGo?.LocalRotation = -rotation;
        modelGo?.Active = true;
    }

    public void Hide() => modelGo?.Active = false;

    public void StopImmediate() => Hide();

    public void Reset()
    {
        Expired = false;
        Hide();
        isJiGuang = false;
    }

    public void Destroy()
    {
        modelGo?.Destroy();
        modelGo = null;
        DropLoadOperation();
    }

    /// <summary>Plays an animation of the model's first skeleton, once.</summary>
    public void PlayAction(string action) => modelGo?.Subtree()
        .Select(part => part.GetComponent<SkeletonPlayer>())
        .FirstOrDefault(player => player is not null)?.Play(action);

    /// <summary>Does nothing; scripts may call it.</summary>
    public void UpdatePosition()
    {
    }

    private void DropLoadOperation()
    {
        assetLoadOperation?.Unload();
        assetLoadOperation = null;
    }
}
