using System.Reflection;
using KeraLua;

namespace Corvane.Client;

/// <summary>
/// Stands between a script and the bridge library, to mend its habits: some of its exceptions, such as that of an index
/// beyond an array's end, end the process; it loses errors inside coroutines; and it prefers a generic method to a plain one.
/// </summary>
internal sealed class CallGuard
{
    /// <summary>
    /// The overloads behind a method, in the order in which the library tries them. It offers no public way there.
    /// </summary>
    private static readonly FieldInfo s_overloads = typeof(NLua.Lua).Assembly
        .GetType("NLua.Method.LuaMethodWrapper", throwOnError: true)!
        .GetField("_members", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly NLua.Lua _lua;

    // The interpreter holds only pointers to these delegates.
    private readonly List<LuaFunction> _keptAlive = [];

    public CallGuard(NLua.Lua lua)
    {
        _lua = lua;
        var state = lua.State;
        state.GetMetaTable("luaNet_function");
        Guard("__call", PutGenericOverloadsLast);
        state.GetMetaTable("luaNet_class");
        Guard("__call");
        Guard("__index");
        Guard("__newindex");
        state.GetGlobal("luanet");
        Guard("get_object_member");
        state.Pop(3);
    }

    /// <summary>Wraps a function of the table on top of the stack, so that its exceptions become the script's errors.</summary>
    private void Guard(string name, Action<Lua>? prepare = null)
    {
        var state = _lua.State;
        state.GetField(-1, name);
        var function = state.ToCFunction(-1) ?? throw new MissingMethodException($"The bridge library has no \"{name}\".");
        state.Pop(1);
        _keptAlive.Add(Guarded);
        state.PushCFunction(_keptAlive[^1]);
        state.SetField(-2, name);

        int Guarded(IntPtr pointer)
        {
            var thread = Lua.FromIntPtr(pointer);
            try
            {
                prepare?.Invoke(thread);
                var top = state.GetTop();
                var results = function(pointer);
                if (pointer == state.Handle || state.GetTop() <= top)
                {
                    return results;
                }

                // The library leaves a coroutine's error on the main stack, where nobody would hear of it.
                state.XMove(thread, 1);
            }
            catch (Exception exception)
            {
                thread.PushString(exception.Message);
            }

            // Raised outside the handler, since a Lua error does not return.
            return thread.Error();
        }
    }

    private void PutGenericOverloadsLast(Lua thread)
    {
        // The called method is the first value on the caller's stack, which may be a coroutine's.
        thread.PushCopy(1);
        thread.XMove(_lua.State, 1);
        if (_lua.Pop() is Delegate { Target: { } method }
            && method.GetType() == s_overloads.DeclaringType
            && s_overloads.GetValue(method) is MethodInfo[] { Length: > 1 } overloads)
        {
            overloads.OrderBy(overload => overload.IsGenericMethodDefinition).ToArray().CopyTo(overloads, 0);
        }
    }
}
