namespace Corvane.Engine;

/// <summary>
/// Shows a top-level object and all below it behind the user interface, and lets the pointer reach them.
/// The origin is the centre of the screen and a unit is a pixel, so scale 100 is the natural size, as in a widget.
/// </summary>
public sealed class WorldRoot : Component
{
    protected internal override void OnCreated() => App.Shared<WorldLayer>().Roots.Add(Owner);

    protected override void OnDestroyed() => App.Shared<WorldLayer>().Roots.Remove(Owner);
}
