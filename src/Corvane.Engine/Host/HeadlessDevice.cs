namespace Corvane.Engine;

/// <summary>The device of a game without a window: it only remembers what it was asked.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public int Vibrations { get; private set; }

    public bool IsTakingText { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Vibrate() => Vibrations++;

    public void BeginTextInput(SKRect area) => IsTakingText = true;

    public void EndTextInput() => IsTakingText = false;
}
