namespace Carom;

/// <summary>A picture, or plain colour, filling its <see cref="AdRect"/>; a fill below 1 shows only its left part.</summary>
public sealed class AdPicture : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public float fillAmount = 1;
}
