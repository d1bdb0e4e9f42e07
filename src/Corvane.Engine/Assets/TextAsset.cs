using System.Text;

namespace Corvane.Engine;

/// <summary>A text file from a bundle, in UTF-8.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name => name;

    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
