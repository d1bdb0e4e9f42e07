namespace Corvane.Client;

/// <summary>A waiting picture, with the tip given as the view's data. It lies in the package "TransferLayer".</summary>
public sealed class LoadingLayer : GUIBase
{
    protected override void OnCreate()
    {
        SortingOrder = Stacking.Top;
        var tip = GameConvert.StringConvert(Data);
        Controller("c1").Index = tip.Length == 0 ? 0 : 1;
        Child("tip").Text = tip;
    }
}
