namespace Corvane.Client;

/// <summary>The home scene's maker of scratch layers.</summary>
public sealed class Scratch : Component
{
    /// <summary>The themes whose covers stand in <see cref="list"/>, in its order.</summary>
    public static readonly IReadOnlyList<string> spriteList = ["shu", "zhu", "huangguan", "haidao", "quantou", "shizi"];

    /// <summary>The template of one layer.</summary>
    public ObjectTemplate? scratchObj;

    public Texture[] list = [];

    /// <summary>The cover of a theme that this version does not know.</summary>
    public Texture? neutralCover;

    /// <summary>The one in the scene; null before its first frame.</summary>
    public static Scratch? _instance => App.Shared<Registration>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The mask of a layer that <see cref="show"/> made; null for any other object.</summary>
    public static ScractchMask? MaskOf(object? layer) =>
        (layer as SceneObject)?.FindChild("Camera")?.GetComponent<ScractchMask>();

    public void Init() => Clear();

    public void Clear() => scratchObj?.Active = false;

    /// <summary>Makes a layer for a card and puts it into the card's placeholder.</summary>
    public SceneObject? show(string zhuti, Graph target, CardInfoData info, Panel gc)
    {
        if (scratchObj?.Instantiate() is not { } layer)
        {
            return null;
        }

        layer.LocalPosition = Vector3.Zero;
        layer.LocalScale = new Vector3(Screen.PixelsPerUnit);
        layer.Active = true;
        target.Content = new ObjectWrapper(layer);
        CreateSprite(layer, target, zhuti, info, gc);
        return layer;
    }

    /// <summary>Hands an existing layer its card again, when the card's face is redrawn.</summary>
    public void CreateSprite(SceneObject go, Graph target, string zhuti, CardInfoData info, Panel gc)
    {
        if (MaskOf(go) is { } mask)
        {
            mask.Area = target;
            mask.Init((int)target.Width, (int)target.Height, zhuti, info, gc);
        }
    }

    internal Texture? CoverOf(string theme) =>
        spriteList.Zip(list).FirstOrDefault(pair => pair.First == theme).Second ?? neutralCover;

    protected override void OnFirstFrame()
    {
        App.Shared<Registration>().Instance = _instance ?? this;
        Clear();
    }

    private sealed class Registration
    {
        public Scratch? Instance { get; set; }
    }
}
