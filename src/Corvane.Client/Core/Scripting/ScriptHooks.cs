using NLua;

namespace Corvane.Client;

/// <summary>A script table and the functions of it that follow a component's life. Any of them may be missing.</summary>
internal sealed class ScriptHooks
{
    private LuaFunction? luaStart;
    private LuaFunction? luaUpdate;
    private LuaFunction? luaOnDestroy;

    public LuaTable? scriptEnv { get; private set; }

    /// <summary>Takes the table's hooks in place of the present ones, and calls its "awake".</summary>
    public void Bind(LuaTable table)
    {
        scriptEnv = table;
        luaStart = Find("start");
        luaUpdate = Find("update");
        luaOnDestroy = Find("ondestroy");
        LuaEnvironment.Call(Find("awake"));
    }

    public LuaFunction? Find(string name) => scriptEnv?[name] as LuaFunction;

    public void Start() => LuaEnvironment.Call(luaStart);

    public void Update() => LuaEnvironment.Call(luaUpdate);

    /// <summary>Calls "ondestroy" and lets go of the table.</summary>
    public void End()
    {
        LuaEnvironment.Call(luaOnDestroy);
        luaStart = luaUpdate = luaOnDestroy = null;
        scriptEnv = null;
    }
}
