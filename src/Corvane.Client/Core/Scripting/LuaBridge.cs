using System.Reflection;
using System.Runtime.CompilerServices;
using NLua;

namespace Corvane.Client;

/// <summary>What Prelude.lua needs from this side. Scripts do not see it.</summary>
internal sealed class LuaBridge(Lua lua, ModuleLoader? loader)
{
    private const string ScratchGlobal = "__closedMethod";

    /// <summary>Where two have one name, the earlier one is meant.</summary>
    private static readonly ILookup<string, Type> s_classes = new[] { typeof(GlobaLua), typeof(Widget), typeof(App) }
        .SelectMany(member => member.Assembly.GetExportedTypes())
        .Where(type => !type.IsNested)
        .Concat([typeof(Vector2), typeof(Vector3), typeof(object), typeof(string), typeof(int), typeof(bool)])
        .ToLookup(type => type.Name);

    public Type? FindClass(string name) => s_classes[name].FirstOrDefault();

    public string? ReadModule(string name) => loader?.Invoke(ref name) is { } bytes ? new TextAsset(name, bytes).Text : null;

    /// <summary>A box with a field of that type; a Lua function that is stored there becomes a delegate.</summary>
    public object NewHolder(Type type) => Activator.CreateInstance(typeof(StrongBox<>).MakeGenericType(type))!;

    /// <summary>A generic method of an object, or a static one of a type, as a function of that many arguments.</summary>
    public LuaFunction CloseMethod(object target, string name, Type argument, int count)
    {
        var owner = target as Type ?? target.GetType();
        var method = owner
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .FirstOrDefault(found => found.Name == name && found.GetGenericArguments().Length == 1 && Takes(found, count))
            ?? throw new MissingMethodException($"{owner.Name} has no generic method {name} of {count} arguments.");
        var function = lua.RegisterFunction(ScratchGlobal, method.IsStatic ? null : target, method.MakeGenericMethod(argument));
        lua[ScratchGlobal] = null;
        return function;
    }

    private static bool Takes(MethodInfo method, int count) =>
        count <= method.GetParameters().Length && count >= method.GetParameters().Count(parameter => !parameter.IsOptional);
}
