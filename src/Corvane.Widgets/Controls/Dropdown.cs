namespace Corvane.Widgets;

/// <summary>
/// A button that shows one of its options and opens a list of them all. Its layout has the child "Dropdown List" with
/// the list "Viewport/Content", whose first child is the hidden template of the options' toggle buttons.
/// </summary>
public class Dropdown : Button
{
    private int _value;

    public Dropdown() => PressScale = 1;

    /// <summary>The index of the chosen option. A change raises <see cref="WidgetEvent.Changed"/> with it.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (value != _value && value >= 0 && value < Options.Count)
            {
                _value = value;
                Text = Options[value];
                Raise(WidgetEvent.Changed, value);
            }
        }
    }

    public IReadOnlyList<string> Options { get; private set; } = [];

    public bool IsOpen => Sheet.Visible;

    /// <summary>One for each option, once the list has been opened.</summary>
    protected IEnumerable<Button> Toggles => Items.Children.Skip(1).OfType<Button>();

    private Panel Sheet => Child<Panel>("Dropdown List");

    private ListView Items => Sheet.Child<ListView>("Viewport/Content");

    /// <summary>Replaces the options and chooses the first, without an event.</summary>
    public void SetOptions(params string[] options)
    {
        Hide();
        Options = options;
        _value = 0;
        Text = options.FirstOrDefault() ?? "";
    }

    public virtual void Show()
    {
        foreach (var old in Toggles.ToList())
        {
            old.Dispose();
        }

        var template = Items.Children[0];
        for (var index = 0; index < Options.Count; index++)
        {
            var toggle = Items.Add(Packages.Current.Create<Button>(template.SourceUrl ?? "") ?? new Button());
            toggle.Text = Options[index];
            toggle.Selected = index == Value;
            toggle.On(WidgetEvent.Changed).Set(() => Choose(OptionOf(toggle)));
        }

        // The hidden template takes no room.
        Items.Margins = (-template.Height - Items.Gap.Y, 0);
        Items.FitToItems(Items.Children.Count);
        Sheet.Visible = true;
    }

    public void Hide() => Sheet.Visible = false;

    /// <summary>The index of a toggle's option; negative for anything else.</summary>
    protected int OptionOf(Widget toggle) => Items.IndexOf(toggle) - 1;

    /// <summary>Takes the option and closes the list; a negative index does neither.</summary>
    protected void Choose(int index)
    {
        if (index >= 0)
        {
            Hide();
            Value = index;
        }
    }

    protected override void OnEvent(EventContext context)
    {
        if (context.Kind != WidgetEvent.Click || context.Origin.IsWithin(Items))
        {
            return;
        }

        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }
}
