namespace Carom.Content;

/// <summary>Everything that makes a character look like itself; <see cref="CharacterModel"/> makes it a mesh.</summary>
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

    public Color SkinColor { get; init; } = CharacterPalette.SkinLight;

    public Color HairColor { get; init; } = CharacterPalette.HairBrown;

    public Color TopColor { get; init; } = CharacterPalette.Red;

    public Color BottomColor { get; init; } = CharacterPalette.Denim;

    public Color ShoeColor { get; init; } = CharacterPalette.Ink;

    /// <summary>Belts, scarves, stripes, jackets and such trim.</summary>
    public Color AccentColor { get; init; } = CharacterPalette.Ink;

    public Color HatColor { get; init; } = CharacterPalette.Ink;

    /// <summary>The colour of gloves; bare hands without one.</summary>
    public Color? GloveColor { get; init; }

    public bool Has(Extras extra) => (Extras & extra) != 0;
}
