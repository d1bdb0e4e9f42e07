namespace Corvane.Engine;

/// <summary>The few things the game asks of the machine it runs on.</summary>
public interface IDevice
{
    string Clipboard { get; set; }

    /// <summary>Hands the address to the system; false when nothing on the machine opens addresses of its kind.</summary>
    bool OpenUrl(string url);

    void Vibrate();

    /// <summary>Starts text entry, or moves the input method's window to the given screen area.</summary>
    void BeginTextInput(SKRect area);

    void EndTextInput();
}
