using KeraLua;

namespace Corvane.Client;

/// <summary>
/// Makes a script's error of any exception that the bridge library throws while it prepares a call, for example of a
/// generic method whose type it cannot infer. Left alone, such an exception meets native frames and ends the process.
/// </summary>
internal sealed class CallGuard
{
    /// <summary>The metatable, in the registry, that the library gives to the methods of our classes.</summary>
    private const string MethodMetatable = "luaNet_function";

    // Fields, because the interpreter holds only pointers to these delegates.
    private readonly LuaFunction _call;
    private readonly LuaFunction _guardedCall;

    public CallGuard(Lua state)
    {
        state.GetMetaTable(MethodMetatable);
        state.GetField(-1, "__call");
        _call = state.ToCFunction(-1);
        _guardedCall = Call;
        state.PushCFunction(_guardedCall);
        state.SetField(-3, "__call");
        state.Pop(2);
    }

    private int Call(IntPtr thread)
    {
        string failure;
        try
        {
            return _call(thread);
        }
        catch (Exception exception)
        {
            failure = exception.Message;
        }

        // Raised outside the handler, since a Lua error does not return.
        var state = Lua.FromIntPtr(thread);
        state.PushString(failure);
        return state.Error();
    }
}
