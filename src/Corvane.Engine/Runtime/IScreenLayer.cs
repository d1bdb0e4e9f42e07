namespace Corvane.Engine;

/// <summary>
/// Something drawn over the whole screen. Layers draw from the lowest depth up and hear input from the top down.
/// </summary>
public interface IScreenLayer
{
    int Depth { get; }

    /// <summary>True while the layer paints every pixel, so that nothing below needs drawing.</summary>
    bool CoversScreen { get; }

    /// <summary>True when the event is used up and lower layers must not hear it.</summary>
    bool HandleInput(in InputEvent input);

    void Update();

    void Draw(Painter painter);
}
