/*
 * Builds a tree of widgets from layout XML, depth first. Build passes through Nested, which stops
 * endless nesting, to MakeRoot and Make; Make creates a widget, adds it to its parent and has
 * BuildContent call Make again for the children. A "src" attribute leads back into Nested with
 * another layout, so one depth count serves the whole tree. Apply sets the attributes, also for
 * PageBindings and TransitionReader, which run once a widget's children exist. Attempt decides
 * whether a mistake ends the build or is noted.
 */
using System.Xml.Linq;

namespace Corvane.Widgets;

/// <summary>
/// Turns a layout's XML into widgets. The format is described in docs/layouts.md. While checking, a mistake in an element
/// or attribute is noted and the build goes on without it, so that one check finds all the mistakes of a layout.
/// </summary>
internal sealed class LayoutBuilder(Packages packages, bool isChecking)
{
    /// <summary>
    /// Up to 32 layouts may be open inside each other; the 33rd is refused, even if it differs from
    /// all the others.
    /// </summary>
    private const int DeepestNesting = 32;

    /// <summary>
    /// Make keeps these from Apply: AttributesOf has used "style", Resize takes "size", and
    /// PageBindings reads "show" and "turns".
    /// </summary>
    private static readonly string[] s_structuralAttributes = ["style", "size", "show", "turns"];

    private readonly List<LayoutException> _mistakes = [];
    private readonly HashSet<string> _selfContaining = [];
    private int _depth;

    /// <summary>What a check has found so far, in the order found.</summary>
    public IReadOnlyList<LayoutException> Mistakes => _mistakes;

    public Panel Build(XElement root, string url, Panel? into) => Nested(root, url, () => MakeRoot(root, url, into));

    /// <summary>Sets one attribute, or blames it.</summary>
    public void Apply(Widget widget, XAttribute attribute, string? text = null) => Attempt(() =>
    {
        // PageBindings passes a text with the page's name filled in; the attribute then gives only
        // its name and the place to blame.
        var value = new LayoutValue(text ?? attribute.Value);
        // An "item" may name a layout as well as a picture, so it is wrong only when neither is
        // there.
        if (isChecking && value.Text.StartsWith(Packages.Scheme, StringComparison.Ordinal)
            && !packages.HasPicture(value.Text) && (attribute.Name != "item" || packages.Layout(value.Text) is null))
        {
            throw new LayoutException(attribute, $"There is no {value.Text}.", missing: value.Text);
        }

        if (isChecking && widget is Panel panel && attribute.Name.LocalName is "text" or "icon"
            && panel.Find<Widget>(attribute.Name == "text" ? "title" : "icon") is null)
        {
            throw new LayoutException(attribute, $"\"{widget.Name}\" has no child to show its {attribute.Name}.");
        }

        // The lambda ignores the value handed to it, which holds the attribute's own text and not
        // a replacement. Reading is used here to turn a FormatException into a mistake at this
        // attribute.
        if (!LayoutException.Reading(attribute, _ => widget.TrySet(attribute.Name.LocalName, value)))
        {
            throw new LayoutException(attribute, $"A {widget.GetType().Name} has no attribute \"{attribute.Name}\".");
        }
    });

    /// <summary>Runs a step of the build. While checking, its mistake is noted and the build goes on.</summary>
    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (LayoutException mistake) when (isChecking)
        {
            // The innermost Attempt catches the mistake, so only its own step is cut short: a bad
            // value costs one attribute, an unknown element costs itself and its children.
            _mistakes.Add(mistake);
        }
    }

    /// <summary>
    /// Builds a layout, unless the nesting shows that it contains itself. Once found out, it is not built again, so that a
    /// check does not follow every branch of the endless nesting.
    /// </summary>
    private T Nested<T>(XObject place, string url, Func<T> build)
    {
        if (_depth >= DeepestNesting || _selfContaining.Contains(url))
        {
            _selfContaining.Add(url);
            throw new LayoutException(place, "The layout contains itself.");
        }

        _depth++;
        try
        {
            return build();
        }
        finally
        {
            // A check goes on after a mistake, so without the finally the depth would creep up
            // until harmless layouts were refused.
            _depth--;
        }
    }

    private Panel MakeRoot(XElement root, string url, Panel? into)
    {
        // The caller's panel wins over the class bound to the address; with neither, the element's
        // name decides the class.
        var panel = Make(root, null, null, into ?? packages.BoundInstance(url)) as Panel
            ?? throw new LayoutException(root, $"<{root.Name}> cannot be the root of a layout.");
        panel.SourceUrl = url;
        panel.Name = root.Attribute("name")?.Value ?? url[(url.LastIndexOf('/') + 1)..];
        return panel;
    }

    private static Widget NewWidget(XElement element) => element.Name.LocalName switch
    {
        "component" => new Panel(),
        "button" => new Button(),
        "progress" => new ProgressBar(),
        "list" => new ListView(),
        "group" => new Group(),
        "image" => new Picture(),
        "loader" => Toolkit.Current.LoaderFactory(),
        "clip" => new FrameClip(),
        "graph" => new Graph(),
        "label" => new Label(),
        "input" => new TextInput(),
        _ => throw new LayoutException(element, $"There is no element <{element.Name}>."),
    };

    /// <summary>
    /// The widget joins its parent before its content is built, since "fill", the members of a
    /// group and the search for controllers all go by Parent.
    /// </summary>
    private Widget Make(XElement element, Panel? parent, Group? group, Panel? into = null)
    {
        var attributes = AttributesOf(element);
        var widget = Instantiate(element, attributes, into);
        widget.Group = group;
        parent?.Add(widget);

        // The size comes first, for children that fill the widget; the rest last, since "text" and "icon" reach into them.
        if (attributes.TryGetValue("size", out var size))
        {
            Resize(widget, size);
        }

        if (widget is Group && attributes.Remove("src", out var members))
        {
            Include(members, widget);
        }

        BuildContent(element, widget);
        foreach (var attribute in attributes.Values.Where(a => !s_structuralAttributes.Contains(a.Name.LocalName)))
        {
            Apply(widget, attribute);
        }

        // An instance from "src" comes here twice, first as the root of its own layout and then as
        // the element that places it, so OnBuilt is called twice on it.
        widget.OnBuilt();
        // Bindings follow the attributes, because a track keeps the value that the widget has now
        // as the one to return to.
        Attempt(() => new PageBindings(this, widget, attributes).Bind(element));
        if (widget is Panel panel)
        {
            Finish(element, panel);
        }

        return widget;
    }

    private Widget Instantiate(XElement element, Dictionary<string, XAttribute> attributes, Panel? into)
    {
        var plain = NewWidget(element);
        if (plain is not Panel || !attributes.Remove("src", out var source))
        {
            return into ?? plain;
        }

        var instance = Nested(source, source.Value, () => MakeRoot(RequireLayout(source), source.Value, into));
        // The plain widget serves only to compare classes: a "button" needs a layout whose root is
        // a Button, while a "component" takes any panel.
        return plain.GetType().IsInstanceOfType(instance)
            ? instance
            : throw new LayoutException(source, $"{source.Value} is no <{element.Name}>.");
    }

    /// <summary>Builds the children of another layout as members of the group, so that their names are the panel's own.</summary>
    private void Include(XAttribute source, Widget group) => Nested(source, source.Value, () =>
    {
        BuildContent(RequireLayout(source), group);
        return group;
    });

    private XElement RequireLayout(XAttribute source) => packages.Layout(source.Value)
        ?? throw new LayoutException(source, $"There is no layout {source.Value}.", missing: source.Value);

    private void Resize(Widget widget, XAttribute size)
    {
        // The parent's size is already set, since Make sizes a widget before it builds the
        // children. A root has no parent, so its "fill" goes to Apply like any other text.
        if (size.Value == "fill" && widget.Parent is { } parent)
        {
            (widget.Size, widget.Pins) = (parent.Size, Pins.All);
        }
        else
        {
            Apply(widget, size);
        }
    }

    private void BuildContent(XElement element, Widget widget)
    {
        // Members of a group are added to the panel around it and only refer to the group.
        var container = widget is Group ? widget.Parent : widget as Panel;
        foreach (var child in element.Elements().Where(child => child.Name != "when"))
        {
            Attempt(() =>
            {
                // Children are handled in document order, so a controller must stand before the
                // children that name it. Inside a group, "controller", "with" and "transition"
                // match no case of their own and are refused by NewWidget.
                switch (child.Name.LocalName, widget)
                {
                    case ("controller", Panel panel):
                        panel.AddController(ReadController(child, panel));
                        break;
                    case ("with", Panel panel):
                        Override(child, panel);
                        break;
                    case ("transition", Panel):
                        break;
                    default:
                        var holder = container
                            ?? throw new LayoutException(child, $"<{element.Name}> cannot hold <{child.Name}>.");
                        Make(child, holder, widget as Group);
                        break;
                }
            });
        }
    }

    private static Controller ReadController(XElement element, Panel owner)
    {
        LayoutException.RejectOtherAttributes(element, "name", "pages");
        var pages = LayoutException.Required(element, "pages").Value.Split(',', StringSplitOptions.TrimEntries);
        return new Controller(owner, LayoutException.Required(element, "name").Value, pages);
    }

    private void Override(XElement element, Panel owner)
    {
        var path = LayoutException.Required(element, "child");
        var child = owner.Find<Widget>(path.Value) ?? throw new LayoutException(path, $"There is no child \"{path.Value}\".");
        foreach (var attribute in AttributesOf(element).Values.Where(a => a != path && a.Name != "style"))
        {
            Apply(child, attribute);
        }
    }

    private void Finish(XElement element, Panel panel)
    {
        foreach (var transition in element.Elements("transition"))
        {
            Attempt(() => new TransitionReader(this, panel).Read(transition, isChecking));
        }

        foreach (var controller in isChecking ? panel.Controllers : [])
        {
            var shown = controller.Index;
            foreach (var page in controller.Pages)
            {
                // Turning the pages runs the handlers of PageBindings, which brings out wrong or
                // missing values for pages not shown at first.
                controller.Page = page;
            }

            controller.Index = shown;
        }
    }

    /// <summary>The element's attributes over those of its style.</summary>
    private Dictionary<string, XAttribute> AttributesOf(XElement element)
    {
        var attributes = new Dictionary<string, XAttribute>();
        if (element.Attribute("style") is { } name)
        {
            var style = packages.Style(name.Value, name)
                ?? throw new LayoutException(name, $"There is no style \"{name.Value}\".");
            attributes = style.Attributes().Where(a => a.Name != "name").ToDictionary(a => a.Name.LocalName);
        }

        foreach (var attribute in element.Attributes())
        {
            // The element's own attribute replaces the style's: "10,10" in the style and "20,20"
            // here give "20,20". Attributes taken from a style still belong to the styles file, so
            // their mistakes are blamed there.
            attributes[attribute.Name.LocalName] = attribute;
        }

        return attributes;
    }
}
