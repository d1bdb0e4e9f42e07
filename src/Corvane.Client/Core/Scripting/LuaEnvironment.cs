using System.Text;
using NLua;

namespace Corvane.Client;

/// <summary>Gives the source of a module, or null when there is none.</summary>
public delegate byte[]? ModuleLoader(ref string filePath);

/// <summary>One Lua interpreter in which the game's classes are globals. It ends with the game.</summary>
public sealed class LuaEnvironment
{
    private const string PreludeName = "Prelude.lua";

    private readonly Lua _lua = new();

    public LuaEnvironment(ModuleLoader? loader = null)
    {
        App.Shared<Interpreters>().Add((_lua, new CallGuard(_lua)));
        _lua.State.Encoding = Encoding.UTF8;
        _lua.UseTraceback = true;
        using var prelude = new StreamReader(typeof(LuaEnvironment).Assembly.GetManifestResourceStream(PreludeName)!);
        _lua.LoadString(prelude.ReadToEnd(), "@" + PreludeName).Call(new LuaBridge(_lua, loader));
    }

    public object? this[string name] => Run("return _G[...]", name);

    /// <summary>Calls a script's function, if there is one. Its error is logged and goes no further.</summary>
    public static void Call(LuaFunction? hook, params object?[] args)
    {
        if (hook is not null)
        {
            App.Log.Guard((hook, args), static call => call.hook.Call(call.args));
        }
    }

    /// <summary>
    /// Runs a chunk, which gets the arguments as "...", and gives its first result. An error is logged and gives null.
    /// </summary>
    public object? Run(string chunk, params object?[] args)
    {
        object? result = null;
        App.Log.Guard(() =>
        {
            using var function = _lua.LoadString(chunk, "chunk");
            result = function.Call(args)?.FirstOrDefault();
        });
        return result;
    }

    /// <summary>One step of the garbage collector, which lets go of the game's objects that scripts no longer hold.</summary>
    public void Tick() => _lua.State.GarbageCollector(KeraLua.LuaGC.Step, 0);

    // Closed only after every component's destruction step, since any of those may still call a script.
    private sealed class Interpreters : List<(Lua Lua, CallGuard Guard)>, IDisposable
    {
        public void Dispose() => ForEach(interpreter => interpreter.Lua.Dispose());
    }
}
