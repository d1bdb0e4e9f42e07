namespace Corvane.Client;

/// <summary>A picture and the number of <see cref="IconObject"/>s that hold it.</summary>
public sealed class SharedTexture(Texture texture)
{
    public int refCount;

    public Texture Texture => texture;
}

/// <summary>A picture that a script wants, and who is to hear about it.</summary>
public sealed class LoadItem
{
    public string url = "";
    public Callback<SharedTexture>? onSuccess;
    public Callback<string>? onFail;
}
