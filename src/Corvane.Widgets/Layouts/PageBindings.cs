/*
 * Makes a widget follow the pages of controllers. LayoutBuilder calls Bind when the widget has its
 * children and attributes; Read resolves a text such as "tab:shop" to a Condition, and each
 * binding makes an Update that runs at once and again whenever the controller turns. For "when"
 * elements, a Track per attribute either moves an animated property or lets the builder set the
 * attribute again.
 */
using System.Xml.Linq;

namespace Corvane.Widgets;

/// <summary>Ties one widget to controllers: its "show" and "turns" attributes and its "when" elements.</summary>
internal sealed class PageBindings(LayoutBuilder builder, Widget widget, Dictionary<string, XAttribute> ownAttributes)
{
    private const string PageName = "{page}";

    private static readonly string[] s_timing = ["page", "duration", "ease"];

    public void Bind(XElement element)
    {
        if (ownAttributes.TryGetValue("show", out var show))
        {
            BindVisibility(show);
        }

        if (ownAttributes.TryGetValue("turns", out var turns))
        {
            BindButton(turns);
        }

        var cases = element.Elements("when")
            .Select(when => (When: when, Condition: Read(LayoutException.Required(when, "page"))));
        // Grouping reads all conditions before the first group is bound. Cases of one controller
        // stay in document order, which later decides between them.
        foreach (var group in cases.GroupBy(c => c.Condition.Controller))
        {
            BindAttributes(group.Key, [.. group]);
        }
    }

    private void BindVisibility(XAttribute show)
    {
        var conditions = Array.ConvertAll(show.Value.Split(';'), text => Read(show, text));
        // All conditions must hold: "tab:shop;mode:day" shows the widget only while both pages are
        // shown.
        void Update() => widget.IsOnPage = Array.TrueForAll(conditions, condition => condition.Holds);
        Array.ForEach(conditions, condition => condition.Controller.Turned += Update);
        Update();
    }

    private void BindButton(XAttribute turns)
    {
        var button = widget as Button ?? throw new LayoutException(turns, "Only a button turns pages.");
        var condition = Read(turns);
        void Update() => button.Selected = condition.Holds;
        // With "tab:shop,cart" the button turns to shop, but is selected on both pages.
        button.TurnPage = () => condition.Controller.Page = condition.Pages[0];
        condition.Controller.Turned += Update;
        Update();
    }

    private void BindAttributes(Controller controller, (XElement When, Condition Condition)[] cases)
    {
        var all = cases.SelectMany(c => c.When.Attributes()).ToList();
        // The first duration and the first ease found among the cases count for the whole group.
        // Without a duration, changes are immediate.
        var duration = all.Find(a => a.Name == "duration") is { } d ? LayoutException.Reading(d, value => value.Number) : 0;
        var ease = all.Find(a => a.Name == "ease") is { } e
            ? LayoutException.Reading(e, value => value.As<Ease>())
            : Ease.QuadOut;
        var tracks = all.Select(a => a.Name.LocalName).Distinct().Except(s_timing)
            .Select(name => new Track(name, widget)).ToList();

        void Update(float seconds)
        {
            Tween? last = null;
            foreach (var track in tracks)
            {
                // The last case that holds and has the attribute wins. With 0.5 for "tab:a,b" and
                // 1 for "tab:b", page b gets 1, page a gets 0.5, and on page c nothing is chosen.
                var chosen = cases.Where(c => c.Condition.Holds)
                    .Select(c => c.When.Attribute(track.Name))
                    .LastOrDefault(a => a is not null);
                if (track.Property is not null)
                {
                    Vector2? target = chosen is null ? null : LayoutException.Reading(chosen, value => value.Vector);
                    // Move gives null when nothing needs animating, so this keeps the latest tween
                    // that did start. All run equally long, so one PageSettled is enough; with no
                    // tween there is none.
                    last = track.Move(target, seconds, ease) ?? last;
                }
                else
                {
                    // Without an animated property there is no built value to return to, so the
                    // widget's own attribute, or its style's, is set again.
                    chosen ??= ownAttributes.GetValueOrDefault(track.Name) ?? throw new LayoutException(
                        cases[0].When, $"\"{track.Name}\" has no value for the page \"{controller.Page}\".");
                    builder.Apply(widget, chosen, chosen.Value.Replace(PageName, controller.Page));
                }
            }

            last?.Then(() => widget.Raise(WidgetEvent.PageSettled));
        }

        controller.Turned += () => Update(duration);
        // The first page appears without animation, and so without PageSettled.
        Update(0);
    }

    /// <summary>
    /// Reads "controller:page,page" or "controller:*". The controller is the nearest of that name around the widget.
    /// </summary>
    private Condition Read(XAttribute attribute, string? text = null)
    {
        var parts = (text ?? attribute.Value).Split(':', 2, StringSplitOptions.TrimEntries);
        Controller? controller = null;
        // The search starts at the parent, so a panel inside another does not see its own
        // controllers, while a root does. A "src" layout is built before it gets a parent, so its
        // inside cannot name controllers of the panel around it.
        for (var panel = widget.Parent ?? widget as Panel; panel is not null && controller is null; panel = panel.Parent)
        {
            controller = panel.FindController(parts[0]);
        }

        if (controller is null || parts.Length < 2)
        {
            throw new LayoutException(attribute, $"\"{text ?? attribute.Value}\" names no pages of a controller declared above.");
        }

        string[] pages = parts[1] == "*" ? [.. controller.Pages] : parts[1].Split(',', StringSplitOptions.TrimEntries);
        return pages.FirstOrDefault(page => !controller.HasPage(page)) is { } unknown
            ? throw new LayoutException(attribute, $"The controller \"{controller.Name}\" has no page \"{unknown}\".")
            : new Condition(controller, pages);
    }

    private sealed record Condition(Controller Controller, string[] Pages)
    {
        public bool Holds => Pages.Contains(Controller.Page);
    }

    /// <summary>One attribute that depends on a page. An animated one returns to its built value on other pages.</summary>
    private sealed class Track(string name, Widget widget)
    {
        private readonly Vector2 _builtValue = AnimatedProperty.Named(name)?.Get(widget) ?? default;
        private Tween? _tween;

        public string Name => name;

        public AnimatedProperty? Property { get; } = AnimatedProperty.Named(name);

        public Tween? Move(Vector2? value, float seconds, Ease ease)
        {
            // Otherwise the older tween would go on writing to the same property.
            _tween?.Stop();
            var target = value ?? _builtValue;
            _tween = seconds > 0 && target != Property!.Get(widget)
                ? new Tween(widget, Property, target, seconds).With(ease)
                : null;
            if (_tween is null)
            {
                Property!.Set(widget, target);
            }

            return _tween;
        }
    }
}
