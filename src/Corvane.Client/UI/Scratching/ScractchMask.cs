using SkiaSharp;

namespace Corvane.Client;

/// <summary>
/// One card's scratch layer. Round stamps accumulate in a render target, the cover hides wherever they lie, and
/// <see cref="GameEventTypes.EVENT_GUAKA_FINISH"/> tells when enough of it is gone.
/// </summary>
public sealed partial class ScractchMask : Component
{
    /// <summary>In pixels, for a stamp of scale 1: four or five sweeps finish a card.</summary>
    private const float BrushRadius = 40;

    /// <summary>Stamps closer together than this add nothing that can be seen.</summary>
    private const float StampSpacing = 6;

    private const float DefaultRadius = 0.8f;
    private const float FinishedShare = 0.7f;

    /// <summary>The scale of the next stamps.</summary>
    public float radius = DefaultRadius;

    /// <summary>A finger stroke is in progress.</summary>
    public bool startDraw;

    /// <summary>The automatic pattern is running.</summary>
    public bool auto;

    public bool havebrush;

    /// <summary>The cover's object.</summary>
    public SceneObject? help;

    public RenderTarget? rt;
    public CardInfoData? ninfo;
    public string szhuti = "";

    /// <summary>The card's face.</summary>
    public Panel? gcom;

    private readonly SKPaint _brush = new() { IsAntialias = true };
    private bool twoPoints;
    private Vector2 lastPos;
    private Vector2 penultPos;

    /// <summary>The placeholder in which the layer is drawn; it maps the screen onto the mask.</summary>
    public Widget? Area { get; set; }

    /// <summary>Whether the cover shows, scratched or not.</summary>
    public bool IsCovered => help is { Active: true };

    /// <summary>Whether the cover shows and nothing of it has been scratched away: what lies under it cannot be seen.</summary>
    public bool IsWhole => IsCovered && !havebrush;

    private ScratchCover? Cover => help?.GetComponent<ScratchCover>();

    public void Init(int width, int height, string zhuti, CardInfoData info, Panel gc)
    {
        ninfo = info;
        szhuti = zhuti;
        havebrush = false;
        gcom = gc;
        SetTexture(width, height);
    }

    /// <summary>Gives the layer its theme's cover. What was scratched stays, unless the size changes.</summary>
    public void SetTexture(int width, int height)
    {
        if (rt is null || rt.Width != width || rt.Height != height)
        {
            rt?.Dispose();
            rt = new RenderTarget(width, height);
        }

        Cover?.Foil = Scratch._instance?.CoverOf(szhuti);
        Cover?.Mask = rt;
    }

    /// <summary>Puts on the special cover of a user's very first card.</summary>
    public void ReSetSprite() => Cover?.Foil = AssetLoadManager.LoadAsset<Texture>("brush/huangguan.bundle", "new") ?? Cover.Foil;

    /// <summary>Does nothing; scripts may call it.</summary>
    public void SetSprite()
    {
    }

    /// <summary>Starts a finger stroke at the pointer.</summary>
    public void Begin()
    {
        if (!auto)
        {
            startDraw = true;
            penultPos = App.Input.PointerPosition;
        }
    }

    /// <summary>Brings a whole cover back.</summary>
    public void UpdateHelp()
    {
        auto = startDraw = false;
        count = 0;
        havebrush = false;
        help?.Active = true;
        rt?.Edit().Clear();
    }

    /// <summary>Whether more than a tenth of the mask reads back as painted.</summary>
    public bool isBadPhone(int width, int height) => PaintedShare() > 0.1f;

    protected override void OnFrame()
    {
        if (auto)
        {
            FollowPattern();
        }
        else if (startDraw)
        {
            FollowFinger();
        }
    }

    protected override void OnDestroyed()
    {
        rt?.Dispose();
        rt = null;
        _brush.Dispose();
    }

    private void FollowFinger()
    {
        if (!App.Input.IsPointerHeld)
        {
            startDraw = twoPoints = false;
            if (IsCovered && PaintedShare() > FinishedShare)
            {
                Finish();
            }

            return;
        }

        // Every position of the frame, so that a fast zigzag keeps its corners.
        var trail = App.Input.PointerTrail;
        for (var i = 0; i < trail.Count; i++)
        {
            if (twoPoints && Vector2.Distance(trail[i], lastPos) > 0.5f)
            {
                radius = 1;
                StampTowards(trail[i], bend: penultPos);
            }

            twoPoints = true;
            lastPos = trail[i];
        }
    }

    /// <summary>Stamps along a curve from the last point, which leans towards <paramref name="bend"/> on its way.</summary>
    private void StampTowards(Vector2 target, Vector2 bend)
    {
        if (rt is null || Area is null)
        {
            return;
        }

        var (from, via, to) = (Area.StageToLocal(lastPos), Area.StageToLocal(bend), Area.StageToLocal(target));

        // The curve runs twice as fast at its end as a straight line would.
        var segments = Math.Max(1, (int)(2 * Vector2.Distance(from, to) / StampSpacing));
        for (var k = 0; k <= segments; k++)
        {
            var t = (float)k / segments;
            var point = Vector2.Lerp(Vector2.Lerp(from, via, t), Vector2.Lerp(via, to, t), t);
            var stamp = SKRect.Inflate(SKRect.Create(point.X, point.Y, 0, 0), BrushRadius * radius, BrushRadius * radius);
            rt.Edit(stamp).DrawOval(stamp, _brush);
        }

        penultPos = Vector2.Lerp(target, lastPos, 1f / segments);
        lastPos = target;
        havebrush = true;
    }

    private float PaintedShare() => rt is null ? 0 : (float)rt.CountPaintedPixels() / (rt.Width * rt.Height);

    private void Finish()
    {
        help?.Active = false;
        GameEventManager.RaiseEvent(GameEventTypes.EVENT_GUAKA_FINISH, this);
    }
}
