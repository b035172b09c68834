namespace Carom.Content;

/// <summary>Everything that makes one character look like itself; <see cref="CharacterModel"/> turns it into a mesh.</summary>
public sealed record CharacterLook
{
    public required string Name { get; init; }

    public BodyBuild Build { get; init; }

    public HairStyle Hair { get; init; }

    public Headgear Headgear { get; init; }

    public TopStyle Top { get; init; }

    public BottomStyle Bottom { get; init; }

    public Extras Extras { get; init; }

    public Mood Mood { get; init; }

    public Color SkinColor { get; init; } = Palette.SkinLight;

    public Color HairColor { get; init; } = Palette.HairBrown;

    public Color TopColor { get; init; } = Palette.Red;

    public Color BottomColor { get; init; } = Palette.Denim;

    public Color ShoeColor { get; init; } = Palette.Ink;

    /// <summary>Belts, scarves, stripes, jackets and such trim.</summary>
    public Color AccentColor { get; init; } = Palette.Ink;

    public Color HatColor { get; init; } = Palette.Ink;

    /// <summary>The colour of gloves; bare hands without one.</summary>
    public Color? GloveColor { get; init; }

    public bool Has(Extras extra) => (Extras & extra) != 0;
}
