namespace Carom;

/// <summary>One line of the game's lettering, centred in its <see cref="AdRect"/> and shrunk to fit it.</summary>
public sealed class AdLabel : Component
{
    public string text = "";
    public Color color = AdPalette.Ink;
    public float fontSize = 48;
}
