using System.Text;

namespace Corvane.Harness;

/// <summary>
/// A bench whose stage shows a layout written in the test. The others given are "ui://Test/1", "ui://Test/2" and so on.
/// </summary>
public sealed class LayoutBench : Bench
{
    public LayoutBench(params string[] layouts)
    {
        Packages.Current.Add("Test", (name, type) => type == typeof(TextAsset) && int.TryParse(name, out var index)
            ? new TextAsset(name, Encoding.UTF8.GetBytes(layouts[index]))
            : null);
        Root = Stage.Main.Root.Add(Packages.Current.Create("ui://Test/0")!);
    }

    public Panel Root { get; }
}
