/*
 * Turns the attributes of a layout into settings of the label. Text, template and the style
 * attributes go through setters that discard the cached layout when the value changes, while
 * overflow, wrap, maxWidth, plain and drawAs are only stored and show from the next layout on. A
 * name it does not know goes to the base class, whose answer it returns.
 */
namespace Corvane.Widgets;

public partial class Label
{
    protected internal override bool TrySet(string attribute, LayoutValue value)
    {
        switch (attribute)
        {
            case "text": Text = value.Lines; break;
            case "template": Template = value.Lines; break;
            case "fontSize": Style = _style with { Size = value.Number }; break;
            case "bold": Style = _style with { Bold = value.Flag }; break;
            case "color":
                // One part gives a flat colour and clears an earlier gradient; a second part
                // becomes its bottom colour.
                var colours = value.Parts();
                Style = _style with { Colour = colours[0].Colour, BottomColour = colours.Length > 1 ? colours[1].Colour : null };
                break;
            case "outline":
                var outline = value.Parts(2);
                Style = _style with { OutlineColour = outline[0].Colour, OutlineWidth = outline[1].Number };
                break;
            case "align": Style = _style with { Align = value.As<Align>() }; break;
            case "valign": Style = _style with { VerticalAlign = value.As<VerticalAlign>() }; break;
            case "lineHeight": Style = _style with { LineHeight = value.Number }; break;
            case "overflow": Overflow = value.As<Overflow>(); break;
            case "wrap": Wraps = value.Flag; break;
            case "maxWidth": MaxWidth = value.Number; break;
            case "plain": IsPlain = value.Flag; break;
            case "drawAs":
                var pair = value.Parts(2);
                _drawnAs = (pair[0].Text, pair[1].Text);
                break;
            default: return base.TrySet(attribute, value);
        }

        return true;
    }
}
