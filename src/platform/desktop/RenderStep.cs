namespace Carom.Desktop;

/// <summary>One thing the renderer does in a frame: a batch of flat triangles, or one solid from the list.</summary>
internal record struct RenderStep(
    int First, int Count, SpriteTexture? Texture, bool Repeats, Stencil Stencil, int SolidCommand = -1)
{
    public readonly bool IsSolid => SolidCommand >= 0;
}
