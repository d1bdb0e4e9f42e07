namespace Corvane.Client;

/// <summary>A dropdown that can report the current choice again when it is picked anew.</summary>
public sealed class DropdownEx : Dropdown
{
    public bool m_AlwaysCallback;

    /// <summary>Opens the list with every option switched off, so that picking the current one is a change too.</summary>
    public override void Show()
    {
        base.Show();
        foreach (var toggle in Toggles)
        {
            toggle.Selected = false;
            toggle.On(WidgetEvent.Changed).Set(() => OnSelectItemEx(toggle));
        }
    }

    public void OnSelectItemEx(Button toggle)
    {
        toggle.Selected = true;
        var index = OptionOf(toggle);
        if (index == Value && m_AlwaysCallback)
        {
            Raise(WidgetEvent.Changed, Value);
        }

        Choose(index);
    }
}
