namespace Corvane.Client;

/// <summary>The rules of the bonus eggs.</summary>
public sealed class EggRule : GUIBase
{
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("okBtn", DestroySelf);
    }
}
