namespace Corvane.Client;

/// <summary>A popup frame whose close button destroys the view in whose content it sits.</summary>
public sealed class CommonPop : Panel
{
    // Runs first for the bare frame that the layout extends, which has no button.
    protected override void OnBuilt() => Find<Button>("closeBtn")?.Clicked.Set(() =>
    {
        if (Parent?.Parent is GUIBase view)
        {
            GUIManager.Destroy(view);
        }
    });
}
