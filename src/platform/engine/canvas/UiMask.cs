namespace Carom.Engine;

/// <summary>
/// Clips the children of its object to the shape of the object's own graphic. The pointer meets the children only
/// inside the mask's rectangle. A mask inside another mask clips to its own shape alone.
/// </summary>
public sealed class UiMask : Component
{
    /// <summary>Whether the graphic that shapes the mask is also drawn.</summary>
    public bool showMaskGraphic = true;
}
