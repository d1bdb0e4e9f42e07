namespace Corvane.Client;

/// <summary>A place for one promotional banner: the view's loader "banner", for a picture of 672 x 140.</summary>
public sealed class BannerSlot
{
    private const string LoaderName = "banner";
    private const string TappedEvent = "A_QOMRA0006000318";

    private readonly int _slot;
    private readonly int _themeId;

    private BannerSlot(int slot, int themeId)
    {
        _slot = slot;
        _themeId = themeId;
    }

    public static BannerSlot TaskPanel { get; } = new(slot: 3, themeId: 1);

    public static BannerSlot CashOut { get; } = new(slot: 4, themeId: 2);

    public static BannerSlot GroupChat { get; } = new(slot: 5, themeId: 3);

    /// <summary>
    /// Asks for the slot's banners and shows the first. <paramref name="onShown"/> runs only when there is one.
    /// </summary>
    public void Fill(GUIBase view, Action? onShown = null) =>
        Api.Get<List<getListPosition>>(NetUrls.getlist_position + _slot, answer =>
        {
            if (answer.TryGetOrAlert(out var banners) && view.IsOpen && banners is [{ } banner, ..])
            {
                onShown?.Invoke();
                view.Child<Loader>(LoaderName).Url = banner.img ?? "";
                view.OnClick(LoaderName, () => Follow(banner));
            }
        });

    private void Follow(getListPosition banner)
    {
        Track.Event(TappedEvent, new { theme_id = _themeId });
        ProxyManager.Instance.Call(ProxyDefine.UPDATE, static (_, _) => { }, banner.url, "");
    }
}
