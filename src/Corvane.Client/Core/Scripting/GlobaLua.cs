using System.Collections;
using NLua;

namespace Corvane.Client;

/// <summary>
/// The host of the Lua scripts. Creating it starts the modules "App" and "UIManager"; the game itself never does.
/// </summary>
public sealed class GlobaLua : ManagerTemplateBase<GlobaLua>
{
    private const string ScriptBundle = "config/item.bundle";

    private readonly ScriptHooks _hooks = new();

    public LuaEnvironment luaEnv { get; private set; } = null!;

    /// <summary>The host's script table. Reads fall back to the globals, and "self" in it is the host.</summary>
    public LuaTable? scriptEnv => _hooks.scriptEnv;

    public Callback<string>? uiDestroy { get; private set; }

    public Action<string, object?, Action<object?>?>? uiOpen { get; private set; }

    public Callback<string>? uiShow { get; private set; }

    /// <summary>The source of a module, from the bundle or else from the built-in resources; null when both lack it.</summary>
    public byte[]? MyLoader(ref string filePath)
    {
        var name = filePath + ".lua";
        var asset = AssetLoadManager.LoadAsset<TextAsset>(ScriptBundle, name) ?? BuiltInResources.Load<TextAsset>(name);
        if (asset is null)
        {
            FPSDisplay.SetText(filePath);
        }

        return asset?.Bytes;
    }

    public void OnUIDestroy(string name) => uiDestroy?.Invoke(name);

    public void OnCreate(string name) => LuaEnvironment.Call(_hooks.Find("OnCreate"), name);

    /// <summary>Calls back after anything that a routine can wait for; null is one frame.</summary>
    public void YieldAndCallback(object? to_yield, Callback callback) => StartRoutine(WaitThenCall(to_yield, callback));

    /// <summary>Loads the module and gives the global of its name.</summary>
    public T? Create<T>(string name) where T : class
    {
        Require(name);
        return luaEnv[name] as T;
    }

    /// <summary>Does nothing; scripts may call it.</summary>
    public void Create(LuaFunction? func, object? data, Action<object?>? close)
    {
    }

    /// <summary>Does nothing; scripts may call it.</summary>
    public void Show(LuaFunction? func)
    {
    }

    protected override void InitManager()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
        {
            return;
        }

        luaEnv = new LuaEnvironment(MyLoader);
        var table = (LuaTable)luaEnv.Run("return setmetatable({ self = ... }, { __index = _G })", this)!;
        Require("App");
        _hooks.Bind(table);

        Require("UIManager");
        var (destroy, open, shown) = (_hooks.Find("OnDestroy"), _hooks.Find("Open"), _hooks.Find("OnShown"));
        uiDestroy = name => LuaEnvironment.Call(destroy, name);
        uiOpen = (name, data, close) => LuaEnvironment.Call(open, name, data, close);
        uiShow = name => LuaEnvironment.Call(shown, name);
    }

    protected override void OnFirstFrame() => _hooks.Start();

    protected override void OnFrame()
    {
        _hooks.Update();
        luaEnv.Tick();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _hooks.End();
    }

    private static IEnumerator WaitThenCall(object? awaited, Callback callback)
    {
        yield return awaited;
        callback();
    }

    // The name travels as an argument, so that no name can become code.
    private void Require(string module) => luaEnv.Run("require((...))", module);
}
