using SkiaSharp;

namespace Corvane.Harness;

/// <summary>
/// What a hint, a badge or a flying coin lies over: controls that the pointer reaches, texts that are not dimmed away,
/// and the symbols of a card whose cover is being scratched or gone, on every open view. What it points at is left
/// out, but for those symbols, and so is a backdrop that it lies on as a whole.
/// </summary>
public static class Clearance
{
    private const int Samples = 5;

    public static IReadOnlyList<string> CoveredBy(Widget piece, params Widget[] targets) => CoveredBy(piece, targets, texts: false);

    /// <summary>The texts alone, for something that only passes by, as a coin in flight does.</summary>
    public static IReadOnlyList<string> TextsUnder(Widget piece) => CoveredBy(piece, [], texts: true);

    private static List<string> CoveredBy(Widget piece, Widget[] targets, bool texts)
    {
        var stage = piece.Stage ?? throw new InvalidOperationException($"{piece} is not on stage.");
        var shapes = Bench.ShownIn(piece).Where(part => part is not Panel && IsSeen(part)).Select(Visible).ToList();
        var painted = Bench.ShownIn(stage.Root).ToList();
        var touchable = piece.Touchable;
        piece.Touchable = false;
        try
        {
            // What is drawn after the piece lies above it.
            var drawnBefore = painted.IndexOf(piece) is >= 0 and var at ? at : painted.Count;
            var covered = new List<string>();
            for (var index = 0; index < drawnBefore; index++)
            {
                var widget = painted[index];
                var face = FaceOfSymbol(widget);
                if (widget is Window || widget.IsWithin(piece) || piece.IsWithin(widget) || !IsSeen(widget)
                    || (face is null ? targets.Any(widget.IsWithin) : !face.ShowsSymbols))
                {
                    continue;
                }

                var area = Visible(widget);
                if (!shapes.Any(area.IntersectsWith))
                {
                    continue;
                }

                if (!IsInSight(widget, area, painted.Skip(index + 1).Where(above => !above.IsWithin(piece))))
                {
                    continue;
                }

                if (face is not null && widget is Loader { Texture: not null } or Label { Text: not "" })
                {
                    covered.Add($"the symbol {widget} of a card that is being read, at {area}");
                }
                else if (!texts && IsControl(widget) && !shapes.All(area.Contains) && Reaches(stage, widget, area))
                {
                    covered.Add($"the control {widget}");
                }
                else if (widget is Label { Text: not "" } label)
                {
                    covered.Add($"the text \"{label.Text}\" of {label} at {area}");
                }
            }

            return covered;
        }
        finally
        {
            piece.Touchable = touchable;
        }
    }

    /// <summary>The card face of whose symbols the widget is one, or a part of one.</summary>
    private static CardFace? FaceOfSymbol(Widget widget)
    {
        for (var each = widget; each.Parent is not null; each = each.Parent)
        {
            if (each.Parent is CardFace face)
            {
                return each.Group is { Name: "symbols" } ? face : null;
            }
        }

        return null;
    }

    private static bool IsControl(Widget widget) =>
        widget is Button or TextInput || widget.HasListeners(WidgetEvent.Click) || widget.HasListeners(WidgetEvent.Press);

    private static bool IsSeen(Widget widget)
    {
        for (var each = widget; each is not null; each = each.Parent)
        {
            if (each.Alpha <= 0.05f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a press on some point of the widget reaches it.</summary>
    private static bool Reaches(Stage stage, Widget widget, SKRect area) =>
        Grid(area).Any(point => stage.HitTest(point)?.IsWithin(widget) == true);

    /// <summary>What lies under a dimming layer or a page's background, drawn after it, is out of sight.</summary>
    private static bool IsInSight(Widget widget, SKRect area, IEnumerable<Widget> drawnLater)
    {
        var centre = new Vector2(area.MidX, area.MidY);
        const float PageArea = Screen.Width * Screen.Height / 4f;
        return !drawnLater.Any(above => !widget.IsWithin(above) && OnStage(above) is var cover
            && cover.Contains(centre.X, centre.Y) && above switch
            {
                Graph { Fill.Alpha: >= 0x40 } dim => dim.Hole is not { } hole || !hole.Contains(dim.StageToLocal(centre).X, dim.StageToLocal(centre).Y),
                Picture { Texture: not null } => cover.Width * cover.Height >= PageArea,
                _ => false,
            });
    }

    private static IEnumerable<Vector2> Grid(SKRect area) =>
        from row in Enumerable.Range(0, Samples)
        from column in Enumerable.Range(0, Samples)
        select new Vector2(area.Left + (area.Width * (column + 0.5f) / Samples), area.Top + (area.Height * (row + 0.5f) / Samples));

    /// <summary>The part of a widget that can be seen: its text alone for a label, clipped by its panels, on screen.</summary>
    private static SKRect Visible(Widget widget)
    {
        var area = OnStage(widget);
        for (var panel = widget.Parent; panel is not null; panel = panel.Parent)
        {
            if (panel.Clips)
            {
                area.Intersect(OnStage(panel));
            }
        }

        area.Intersect(SKRect.Create(Screen.Width, Screen.Height));
        return area;
    }

    private static SKRect OnStage(Widget widget)
    {
        var local = widget is Label label ? label.TextBounds : widget.Bounds;
        Vector2[] corners =
        [
            widget.LocalToStage(new(local.Left, local.Top)), widget.LocalToStage(new(local.Right, local.Top)),
            widget.LocalToStage(new(local.Left, local.Bottom)), widget.LocalToStage(new(local.Right, local.Bottom)),
        ];
        return new SKRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }
}
