namespace Corvane.Engine;

/// <summary>The phone screen that the engine draws. Its origin is the top left corner and y grows downward.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Scene objects measure in world units, with y growing upward.</summary>
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);
}
