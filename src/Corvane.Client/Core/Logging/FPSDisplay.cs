namespace Corvane.Client;

/// <summary>Smooths the frame time and holds a buffer of error texts. It draws nothing.</summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;

    public static string outText
    {
        get => App.Shared<TextBuffer>().Text;
        set => App.Shared<TextBuffer>().Text = value;
    }

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Drops the text: players are never shown diagnostics.</summary>
    public static void SetText(string text)
    {
    }

    public static void ClearText() => outText = "";

    protected override void OnFrame() => deltaTime += (App.Time.Delta - deltaTime) * Smoothing;

    private sealed class TextBuffer
    {
        public string Text = "";
    }
}
