/*
 * Routes each attribute name, matched by exact case, to a property setter, so a changed position
 * or size also raises Moved or Resized.
 */
namespace Corvane.Widgets;

public partial class Widget
{
    /// <summary>
    /// Applies one attribute of a layout, a style, a page or a transition. False when this widget has no such attribute.
    /// </summary>
    protected internal virtual bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "name": Name = value.Text; break;
            case "xy": Position = value.Vector; break;
            case "x": X = value.Number; break;
            case "y": Y = value.Number; break;
            case "size": Size = value.Vector; break;
            case "scale": Scale = value.Vector; break;
            case "rotation": Rotation = value.Number; break;
            case "pivot": Pivot = value.Vector; break;
            // Leaves Position's numbers alone but shifts the corner: with pivot 0.5 and width 100,
            // it lands 50 further left.
            case "anchored": Anchored = value.Flag; break;
            case "pin": Pins = value.As<Pins>(); break;
            case "alpha": Alpha = value.Number; break;
            case "visible": Visible = value.Flag; break;
            case "touchable": Touchable = value.Flag; break;
            case "solid": Solid = value.Flag; break;
            case "greyed": Greyed = value.Flag; break;
            // True starts the spring's clock afresh, even on a widget that already springs.
            case "springs": Springs = value.Flag; break;
            // The cast drops any fraction; a changed order adds the widget to its parent again.
            case "order": SortingOrder = (int)value.Number; break;
            case "data": Data = value.Text; break;
            // No setter has run here, so false means an untouched widget.
            default: return false;
        }

        return true;
    }
}
