using NLua;

namespace Corvane.Client;

/// <summary>Runs a script table's hooks on a scene object. All of these components share the table that was bound last.</summary>
public sealed class LuaBehaviour : Component
{
    private const float GCInterval = 1;

    /// <summary>An environment of the class's own, apart from the host's.</summary>
    public static LuaEnvironment luaEnv => Shared.Environment;

    private static State Shared => App.Shared<State>();

    public static LuaBehaviour Add(SceneObject go, LuaTable tableClass)
    {
        var behaviour = go.AddComponent<LuaBehaviour>();
        Shared.Hooks.Bind(tableClass);
        return behaviour;
    }

    protected override void OnFirstFrame() => Shared.Hooks.Start();

    protected override void OnFrame()
    {
        Shared.Hooks.Update();
        if (App.Time.Elapsed - Shared.lastGCTime > GCInterval)
        {
            luaEnv.Tick();
            Shared.lastGCTime = App.Time.Elapsed;
        }
    }

    protected override void OnDestroyed() => Shared.Hooks.End();

    private sealed class State
    {
        public readonly LuaEnvironment Environment = new();
        public readonly ScriptHooks Hooks = new();
        public double lastGCTime;
    }
}
