namespace Corvane.Client;

/// <summary>A popup frame whose close button destroys the view in whose content it sits.</summary>
public sealed class CommonPop : Panel
{
    protected override void OnBuilt() => Child<Button>("closeBtn").Clicked.Set(() =>
    {
        if (Parent?.Parent is GUIBase view)
        {
            GUIManager.Destroy(view);
        }
    });
}
