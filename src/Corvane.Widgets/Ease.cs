namespace Corvane.Widgets;

/// <summary>The curves that a tween can follow.</summary>
public enum Ease
{
    Linear,
}
