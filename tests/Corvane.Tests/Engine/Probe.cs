/*
 * Lists the engine's calls to a component by name and in order, so that a test can compare a whole
 * life at once. After each entry During runs with the same name, which lets a test throw or change
 * the scene from inside a hook.
 */
namespace Corvane.Tests;

/// <summary>A component that writes down its calls, and that templates can name.</summary>
public sealed class Probe : Component
{
    public int Number { get; set; }

    public SceneObject[] Friends { get; set; } = [];

    public TextAsset? Note { get; set; }

    public int NumberAtCreation { get; private set; }

    public List<string> Calls { get; } = [];

    public Action<string>? During { get; set; }

    protected override void OnCreated()
    {
        // Kept apart from Number to show what a template had already set when the creation step
        // ran.
        NumberAtCreation = Number;
        Record("created");
    }

    protected override void OnFirstFrame() => Record("first");

    protected override void OnFrame() => Record("frame");

    protected override void OnLateFrame() => Record("late");

    protected override void OnQuit() => Record("quit");

    protected override void OnDestroyed() => Record("destroyed");

    /// <summary>
    /// Creation is over when this returns, so a During set on the result misses "created".
    /// </summary>
    public static Probe Add(string name = "probe") => new SceneObject(name).AddComponent<Probe>();

    private void Record(string call)
    {
        // Noted before During runs, so the call is listed even if During throws.
        Calls.Add(call);
        During?.Invoke(call);
    }
}
