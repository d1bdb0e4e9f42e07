/*
 * Turns an XML element into a live tree of scene objects, reading the XML afresh for each
 * instance. Instantiate works in passes over two shared lists: Build creates the objects and
 * components and records them in document order, SetMembers then fills in the components from
 * their attributes, and the scheduler runs the creation steps last. The root is the first object
 * recorded, and the template's own Active and LocalPosition replace what the XML says for it.
 */
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;

namespace Corvane.Engine;

/// <summary>
/// The recipe of a scene object, from a file "name.object":
/// <code><![CDATA[
/// <object name="a" active="false" position="0,1" scale="2"><SpriteRenderer Texture="dot"/><object …/></object>
/// ]]></code>
/// Any element but <c>object</c> names a component class, and its attributes set public members: plain values,
/// assets of the same bundle by name, objects of the same template by name, and comma-separated arrays of these.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly XElement _root;
    private readonly AssetBundle _bundle;

    internal ObjectTemplate(XElement root, AssetBundle bundle)
    {
        _root = root;
        _bundle = bundle;
        // Copied out of the XML so that a change to either property affects later instances; child
        // objects keep reading theirs from their elements.
        Active = ActiveOf(root);
        LocalPosition = PositionOf(root);
    }

    public string Name => NameOf(_root);

    /// <summary>Whether instances start active.</summary>
    public bool Active { get; set; }

    /// <summary>Where instances start.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Builds the whole tree and sets every member before the first creation step runs.</summary>
    public SceneObject Instantiate()
    {
        var objects = new List<SceneObject>();
        var components = new List<(Component Component, XElement Element)>();
        try
        {
            Build(_root, null, objects, components);
            // Members wait until the whole tree stands, because an attribute may name an object
            // that is declared further down.
            components.ForEach(pair => SetMembers(pair.Component, pair.Element, objects));
        }
        catch
        {
            // The list is still empty when the root's own attributes fail to parse, for example on
            // a malformed position.
            objects.FirstOrDefault()?.Destroy();
            throw;
        }

        // Set before the creation steps, so that components already see the final state and place
        // of the root.
        objects[0].Active = Active;
        objects[0].LocalPosition = LocalPosition;
        components.ForEach(pair => App.Scenes.Scheduler.Create(pair.Component));
        return objects[0];
    }

    private static void Build(
        XElement element, SceneObject? parent, List<SceneObject> objects, List<(Component, XElement)> components)
    {
        var built = new SceneObject(NameOf(element))
        {
            Active = ActiveOf(element),
            LocalPosition = PositionOf(element),
            LocalScale = new Vector3((float?)element.Attribute("scale") ?? 1),
        };
        built.SetParent(parent);
        objects.Add(built);
        // Components and child objects are handled in the order written, so a component placed
        // after a child object is created after that child's components.
        foreach (var child in element.Elements())
        {
            if (child.Name == "object")
            {
                Build(child, built, objects, components);
                continue;
            }

            var component = CreateComponent(child.Name.LocalName);
            built.Attach(component);
            components.Add((component, child));
        }
    }

    /// <summary>
    /// Looks for the class in the namespace that bears its assembly's name: in an assembly called
    /// Game, "Door" means Game.Door. The engine's assembly comes first and wins when names clash.
    /// The class needs a public constructor without parameters.
    /// </summary>
    private static Component CreateComponent(string className)
    {
        var type = App.Runtime.Options.ComponentAssemblies.Prepend(typeof(Component).Assembly)
            .Select(assembly => assembly.GetType($"{assembly.GetName().Name}.{className}"))
            .FirstOrDefault(found => found is { IsAbstract: false } && found.IsSubclassOf(typeof(Component)))
            ?? throw new InvalidDataException($"There is no component class \"{className}\".");
        return (Component)Activator.CreateInstance(type)!;
    }

    private static string NameOf(XElement element) => (string?)element.Attribute("name") ?? "";

    private static bool ActiveOf(XElement element) => (bool?)element.Attribute("active") ?? true;

    /// <summary>
    /// Takes the first part as x and the last as y, with z fixed at 0: "0,1" gives (0, 1, 0), and a
    /// lone "2" gives (2, 2, 0).
    /// </summary>
    private static Vector3 PositionOf(XElement element)
    {
        var parts = ((string?)element.Attribute("position") ?? "0,0").Split(',');
        return new Vector3(
            float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[^1], CultureInfo.InvariantCulture), 0);
    }

    /// <summary>
    /// Names must match a public field or property in exact case; anything else, a method included,
    /// is rejected.
    /// </summary>
    private void SetMembers(Component component, XElement element, List<SceneObject> objects)
    {
        foreach (var attribute in element.Attributes())
        {
            switch (component.GetType().GetMember(attribute.Name.LocalName).FirstOrDefault())
            {
                case FieldInfo field:
                    field.SetValue(component, Read(attribute.Value, field.FieldType, objects));
                    break;
                case PropertyInfo property:
                    property.SetValue(component, Read(attribute.Value, property.PropertyType, objects));
                    break;
                default:
                    throw new InvalidDataException($"{element.Name} has no member \"{attribute.Name}\".");
            }
        }
    }

    private object Read(string text, Type type, List<SceneObject> objects)
    {
        // The items are copied into an array of the member's own element type, since an object
        // array cannot be assigned to, say, a float array. Empty text still yields one empty item,
        // not an empty array.
        if (type.GetElementType() is { } itemType)
        {
            var items = text.Split(',', StringSplitOptions.TrimEntries).Select(item => Read(item, itemType, objects)).ToArray();
            var array = Array.CreateInstance(itemType, items.Length);
            Array.Copy(items, array, items.Length);
            return array;
        }

        // Enums, primitives and strings are parsed from the text, with a point as decimal sign on
        // every machine. An object name is sought only within this instance, where the first match
        // in document order wins. Other types are loaded from the bundle.
        var value = type switch
        {
            { IsEnum: true } => Enum.Parse(type, text),
            _ when type.IsPrimitive || type == typeof(string) => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
            _ when type == typeof(SceneObject) => objects.Find(candidate => candidate.Name == text),
            _ => _bundle.Load(text, type),
        };
        return value ?? throw new InvalidDataException($"The template \"{Name}\" refers to \"{text}\", which does not exist.");
    }
}
