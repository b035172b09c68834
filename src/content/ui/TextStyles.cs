namespace Carom.Content;

/// <summary>The text styles of the interface, all in the game's alphabet.</summary>
public static class TextStyles
{
    /// <summary>Fat outlined titles such as "LEVEL 17" and "YOU WIN!".</summary>
    public static UiText Title(UiText text, Color fill)
    {
        text.font = Lettering.Font;
        text.color = fill;
        text.weight = 0.17f;
        text.outline = 0.075f;
        text.outlineColor = Palette.Ink;
        text.shadow = new(0, -0.07f);
        text.shadowColor = Palette.Ink;
        text.spacing = -0.06f;
        text.autoFit = true;
        return text;
    }

    /// <summary>Labels on buttons and pills: white with a thin ink rim.</summary>
    public static UiText Label(UiText text)
    {
        text.font = Lettering.Font;
        text.color = Palette.White;
        text.weight = 0.14f;
        text.outline = 0.05f;
        text.outlineColor = Palette.Ink;
        text.autoFit = true;
        return text;
    }

    /// <summary>Plain ink text, as on a speech bubble.</summary>
    public static UiText Body(UiText text)
    {
        text.font = Lettering.Font;
        text.color = Palette.Ink;
        text.weight = 0.12f;
        text.wrap = true;
        text.autoFit = true;
        return text;
    }
}
