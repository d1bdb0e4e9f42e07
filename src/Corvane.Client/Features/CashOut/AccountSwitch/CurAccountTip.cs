namespace Corvane.Client;

/// <summary>Explains what keeping the current account means. It changes nothing.</summary>
public sealed class CurAccountTip : GUIBase
{
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Page;
        OnClick("sureBtn", DestroySelf);
    }
}
