namespace Corvane.Engine;

/// <summary>The few things the game asks of the machine it runs on.</summary>
public interface IDevice
{
    string Clipboard { get; set; }

    void OpenUrl(string url);

    void Vibrate();

    /// <summary>Starts text entry, or moves the input method's window to the given screen area.</summary>
    void BeginTextInput(SKRect area);

    void EndTextInput();
}
