namespace Corvane.Engine;

/// <summary>Shows a texture, centred on its object.</summary>
public class SpriteRenderer : Renderer
{
    public Texture? Texture { get; set; }

    protected override void Draw(Painter painter)
    {
        if (Texture is { } texture)
        {
            painter.Draw(texture, -texture.Width / 2f, -texture.Height / 2f);
        }
    }
}
