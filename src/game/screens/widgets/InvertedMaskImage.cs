namespace Carom.Ui;

/// <summary>
/// An image that draws only outside the mask it sits under: the level transition's cover, which opens as its round
/// mask widens.
/// </summary>
public sealed class InvertedMaskImage : UiImage
{
    protected override StencilMode MaskTest => StencilMode.NotEqual;
}
