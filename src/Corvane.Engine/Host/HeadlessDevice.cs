namespace Corvane.Engine;

/// <summary>The device of a game without a window: it only remembers what it was asked.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>The kinds of address (such as "tel") that nothing on this device opens.</summary>
    public HashSet<string> UnopenedSchemes { get; } = [];

    public int Vibrations { get; private set; }

    public bool IsTakingText { get; private set; }

    public bool OpenUrl(string url)
    {
        if (UnopenedSchemes.Contains(url.Split(':')[0]))
        {
            return false;
        }

        OpenedUrls.Add(url);
        return true;
    }

    public void Vibrate() => Vibrations++;

    public void BeginTextInput(SKRect area) => IsTakingText = true;

    public void EndTextInput() => IsTakingText = false;
}
