/*
 * Slides a list between a folded and an unfolded X with a tween, and limits drawing and hit tests
 * to the mask. A click on the handle goes through ShowOrHide to Slide, which starts only from a
 * settled state and holds ANIMATE until the tween ends. LayOut sets the pivots, margins and folded
 * position for the current side; both OnBuilt and a change of foldStyle run it.
 */
using SkiaSharp;

namespace Corvane.Client;

public enum FoldStyleEnum
{
    LEFT,
    RIGHT,
}

public enum ShowStatusEnum
{
    SHOW,
    HIDE,
    ANIMATE,
}

/// <summary>A handle from behind which a row of items slides out to one side. Only what lies within the mask shows.</summary>
public sealed class FoldPanel : Panel
{
    private const float SlideSeconds = 0.35f;
    private const int HandleGap = 20;
    private const int MostItems = 100;

    public ListView FoldContent => Child<ListView>("content");

    public Graph Mask => Child<Graph>("mask");

    public ShowStatusEnum showStatus { get; private set; } = ShowStatusEnum.HIDE;

    /// <summary>The side to which the content slides out. A change folds the panel in.</summary>
    public FoldStyleEnum foldStyle
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LayOut();
            }
        }
    }

    private bool OpensRight => foldStyle == FoldStyleEnum.RIGHT;

    private float FoldedX => OpensRight ? 0 : Width;

    /// <summary>
    /// X places the edge that LayOut chose as pivot: the content's right edge for RIGHT, its left
    /// edge for LEFT. With a panel 60 wide and content 300 wide, RIGHT slides from 0 to 300 and
    /// LEFT from 60 to -240.
    /// </summary>
    private float UnfoldedX => OpensRight ? FoldContent.Width : Width - FoldContent.Width;

    private SKRect MaskArea => SKRect.Create(Mask.Corner.X, Mask.Corner.Y, Mask.Width, Mask.Height);

    public void ShowOrHide()
    {
        if (showStatus == ShowStatusEnum.HIDE)
        {
            ShowFoldContent();
        }
        else
        {
            HideFoldContent();
        }
    }

    public void ShowFoldContent() => Slide(ShowStatusEnum.HIDE, ShowStatusEnum.SHOW, UnfoldedX);

    public void HideFoldContent() => Slide(ShowStatusEnum.SHOW, ShowStatusEnum.HIDE, FoldedX);

    public Widget AddChild(Widget child)
    {
        FoldContent.Add(child);
        FoldContent.FitToItems(MostItems);
        // A new item can change the list's width and with it UnfoldedX, so an open panel is placed
        // again. FoldedX does not depend on that width.
        if (showStatus == ShowStatusEnum.SHOW)
        {
            FoldContent.X = UnfoldedX;
        }

        return child;
    }

    protected override void OnBuilt()
    {
        Child("handle").Clicked.Set(ShowOrHide);
        LayOut();
    }

    protected override void DrawContent(Painter painter)
    {
        painter.Canvas.ClipRect(MaskArea);
        base.DrawContent(painter);
    }

    protected override Widget? HitContent(Vector2 local) => MaskArea.Contains(local.X, local.Y) ? base.HitContent(local) : null;

    private void LayOut()
    {
        var handleRoom = (int)Width + HandleGap;
        FoldContent.StopTweens();
        showStatus = ShowStatusEnum.HIDE;
        FoldContent.Pivot = FoldContent.Pivot with { X = OpensRight ? 1 : 0 };
        Mask.Pivot = Mask.Pivot with { X = OpensRight ? 0 : 1 };
        FoldContent.X = Mask.X = FoldedX;
        FoldContent.Margins = OpensRight ? (handleRoom, 0) : (0, handleRoom);
        FoldContent.FitToItems(MostItems);
    }

    private void Slide(ShowStatusEnum from, ShowStatusEnum to, float x)
    {
        // During a slide the status is ANIMATE, which neither caller passes as its start, so
        // clicks on the handle are dropped until the tween ends.
        if (showStatus == from)
        {
            showStatus = ShowStatusEnum.ANIMATE;
            FoldContent.MoveXTo(x, SlideSeconds).Then(() => showStatus = to);
        }
    }
}
