namespace Corvane.Client;

/// <summary>Operations on trees of scene objects.</summary>
public static class TransformMisc
{
    public static void ResetPRS(SceneObject root)
    {
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = 0;
        root.LocalScale = Vector3.One;
    }

    /// <summary>The first object of that name, depth first, beginning with the root itself.</summary>
    public static SceneObject? Search(SceneObject root, string name) => root.Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>
    /// The names from just below the root down to the node, joined with "/". A top-level object is never named.
    /// </summary>
    public static string GetChildPath(SceneObject root, SceneObject node)
    {
        var names = new Stack<string>();
        for (; node != root && node.Parent is not null; node = node.Parent)
        {
            names.Push(node.Name);
        }

        return string.Join('/', names);
    }
}
