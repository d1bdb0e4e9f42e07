namespace Corvane.Client;

/// <summary>The home screen.</summary>
public sealed partial class HomeLayer : GUIBase
{
    protected override void OnCreate() => Api.Get<CardData>(NetUrls.common_info, _ => GUIManager.Destroy(nameof(TransferLayer)));
}
