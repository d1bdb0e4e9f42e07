namespace Corvane.Client;

public static class CHelper
{
    /// <summary>
    /// Captures the screen area of a widget, with whatever the game draws over it. Every call overwrites and
    /// returns the same texture, which keeps the size of the first capture.
    /// </summary>
    public static Texture RenderToTexture(Widget obj)
    {
        var corner = obj.LocalToStage(Vector2.Zero);
        var size = obj.Size * ContentScaler.ScaleFactor;
        var texture = App.Shared<Capture>().mTexture ??= new RenderTarget((int)size.X, (int)size.Y);
        Stage.Main.Root.Capture(texture.Edit(), corner);
        return texture;
    }

    private sealed class Capture : IDisposable
    {
        public RenderTarget? mTexture;

        public void Dispose() => mTexture?.Dispose();
    }
}
