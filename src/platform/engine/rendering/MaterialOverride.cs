namespace Carom.Engine;

/// <summary>
/// A renderer's private copy of a shared material with its <see cref="RenderProperties"/> laid over it. The copy is
/// made once and then only refreshed, so that overriding a colour costs nothing per frame.
/// </summary>
internal sealed class MaterialOverride
{
    private Material? _source;
    private Material? _copy;

    public Material Resolve(Material source, in RenderProperties properties)
    {
        if (properties.IsEmpty)
            return source;
        if (_copy == null || _source != source)
        {
            _source = source;
            _copy = new Material
            {
                Additive = source.Additive,
                Toon = source.Toon,
                Shade = source.Shade,
                OutlineColor = source.OutlineColor,
                OutlineWidth = source.OutlineWidth,
                LazyOutfit = source.LazyOutfit,
            };
        }

        _copy.Texture = source.Texture;
        _copy.Color = properties.ColorOf(source);
        _copy.TextureScale = properties.ScaleOf(source);
        _copy.TextureOffset = properties.OffsetOf(source);
        return _copy;
    }
}
