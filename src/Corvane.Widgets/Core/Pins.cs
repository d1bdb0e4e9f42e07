namespace Corvane.Widgets;

/// <summary>The edges of its parent to which a widget keeps its distance. Two opposite edges stretch it.</summary>
[Flags]
public enum Pins
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
    Center = 16,
    Middle = 32,
    All = Left | Right | Top | Bottom,
}
