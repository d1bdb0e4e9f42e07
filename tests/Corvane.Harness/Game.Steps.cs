namespace Corvane.Harness;

// Small steps that the journeys of many features take.
public sealed partial class Game
{
    /// <summary>The rows that a list of a view has made.</summary>
    public IReadOnlyList<Panel> Rows(string view, string list) => [.. Child<ListView>(view, list).Children.Cast<Panel>()];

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
        UntilClosed(nameof(SimpleAwardTipsPop));
    }

    /// <summary>Saves a screenshot once the view has opened and sprung in.</summary>
    public void Portray(string view, string name)
    {
        const float SpringSeconds = 0.5f;
        View(view);
        Screenshot(name, after: SpringSeconds);
    }
}
