namespace Corvane.Harness;

// Small steps that the journeys of many features take.
public sealed partial class Game
{
    /// <summary>The rows that a list of a view has made.</summary>
    public IReadOnlyList<Panel> Rows(string view, string list) => [.. Child<ListView>(view, list).Children.Cast<Panel>()];

    /// <summary>
    /// How far a frame reaches below what its list shows: the rows as far as the list lets them be seen, or the list's
    /// placeholder while it has none.
    /// </summary>
    public float BandBelowRows(string view, string frame, string list)
    {
        var rows = Child<ListView>(view, list);
        float Bottom(Widget widget) => widget.LocalToStage(new(0, widget.Height)).Y;
        var shown = rows.Children.Count > 0
            ? Math.Min(rows.Children.Max(Bottom), Bottom(rows))
            : Bottom(View(view).Child(rows.Placeholder!));
        return Bottom(View(view).Child(frame)) - shown;
    }

    public void UntilShown(string view, string path) => Until(() => Shows(view, path), what: $"{view}/{path} shows");

    public void UntilClosed(string view) => Until(() => !IsOpen(view), what: $"the view {view} is closed");

    public void UntilAlert(string text) => Until(() => Alert == text, what: $"the alert is {text}");

    /// <summary>Waits for the alert to come and to go, since a second one would not be seen meanwhile.</summary>
    public void SitOutAlert(string text)
    {
        UntilAlert(text);
        Until(() => Alert is null);
    }

    /// <summary>Taps an input and types into it.</summary>
    public void Fill(string view, string input, string text)
    {
        Tap(view, input);
        Type(text);
    }

    /// <summary>Accepts what the gift popup shows, and waits until it has flown to its counter.</summary>
    public void ConfirmGift()
    {
        Tap(nameof(SimpleAwardTipsPop), "sure");
        UntilClosedWithCoinsClear(nameof(SimpleAwardTipsPop));
    }

    /// <summary>Saves a screenshot once the view has opened and sprung in.</summary>
    public void Portray(string view, string name)
    {
        const float SpringSeconds = 0.5f;
        View(view);
        Screenshot(name, after: SpringSeconds);
    }
}
