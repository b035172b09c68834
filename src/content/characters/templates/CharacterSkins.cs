using Carom.Manager;
using static Carom.Content.CharacterPalette;

namespace Carom.Content;

/// <summary>
/// The character data of the game: a skin for every enemy kind and hostage kind, five skins for each hero, and the
/// clips that enemies and heroes draw their alternatives from. A hero's skin has one look, and everything that shows
/// that skin is drawn from it: the model in levels and on the home screen, the carousel's cell and the transition's
/// logo, so that a player gets what the picture showed.
/// </summary>
public static class CharacterSkins
{
    /// <summary>Skins after a hero's own: each changes several colours and something of the shape.</summary>
    private static readonly Dictionary<Hero, Func<CharacterLook, CharacterLook>[]> Variants = new()
    {
        [Hero.Umbrane] =
        [
            look => look with { TopColor = Navy, AccentColor = Red, GloveColor = Red, ShoeColor = Red },
            look => look with { TopColor = Ink, AccentColor = Gold, GloveColor = Gold, ShoeColor = Gold,
                Extras = Extras.Scarf | Extras.Belt | Extras.EyeMask },
            look => look with { TopColor = Green, AccentColor = Yellow, GloveColor = Yellow, ShoeColor = Ink,
                Headgear = Headgear.Headband, Hair = HairStyle.Spiky, HairColor = HairBlack },
            look => look with { TopColor = White, AccentColor = Sky, GloveColor = Sky, ShoeColor = Sky,
                Extras = Extras.Plume | Extras.Belt },
        ],
        [Hero.Kestron] =
        [
            look => look with { TopColor = Olive, HatColor = Olive, BottomColor = Brown, GloveColor = Leather },
            look => look with { TopColor = Navy, HatColor = Sky, BottomColor = Denim, Headgear = Headgear.HardHat },
            look => look with { TopColor = Red, HatColor = Ink, BottomColor = Ink, Headgear = Headgear.Beret,
                Hair = HairStyle.Short, HairColor = HairBlack, Extras = Extras.Backpack | Extras.Sunglasses },
            look => look with { TopColor = Yellow, HatColor = Yellow, BottomColor = Steel, GloveColor = Ink,
                Extras = Extras.Backpack | Extras.Boots | Extras.Mustache },
        ],
        [Hero.Tarvel] =
        [
            look => look with { TopColor = Sky, HatColor = Navy, AccentColor = Navy, ShoeColor = Navy },
            look => look with { TopColor = Ink, HatColor = Red, AccentColor = Red, GloveColor = Red, ShoeColor = Red,
                Hair = HairStyle.Ponytail },
            look => look with { TopColor = Green, HatColor = Yellow, AccentColor = Yellow, ShoeColor = Olive,
                Hair = HairStyle.Pigtails, HairColor = HairGinger },
            look => look with { TopColor = Purple, HatColor = Lilac, AccentColor = Lilac, GloveColor = Lilac,
                Hair = HairStyle.Bob, HairColor = HairBlond },
        ],
        [Hero.Zorvia] =
        [
            look => look with { TopColor = Purple, AccentColor = Gold, GloveColor = Gold, ShoeColor = Gold },
            look => look with { TopColor = Navy, AccentColor = Sky, GloveColor = Sky, HairColor = White,
                Hair = HairStyle.Bun },
            look => look with { TopColor = Red, AccentColor = Yellow, GloveColor = Ink, ShoeColor = Ink,
                Hair = HairStyle.Ponytail, HairColor = HairBlack },
            look => look with { TopColor = Green, AccentColor = Glow, GloveColor = Olive, ShoeColor = Olive,
                Top = TopStyle.Dress, Hair = HairStyle.Bob },
        ],
    };

    /// <summary>How many skins each hero has, its own first: as many as its carousel has cells.</summary>
    public const int SkinsPerHero = 5;

    /// <summary>The look of a hero's skin: 0 is the hero's own.</summary>
    public static CharacterLook HeroLook(Hero hero, int skin)
    {
        // A skin past the last has no look of its own; handing out another's would sell one picture twice.
        if (skin < 0 || skin >= SkinsPerHero)
            throw new ArgumentOutOfRangeException(nameof(skin), skin, $"{hero} has skins 0 to {SkinsPerHero - 1}.");
        var own = CharacterLooks.Hero(hero.ToString());
        return skin == 0 ? own : Variants[hero][skin - 1](own) with { Name = $"{hero} skin {skin}" };
    }

    public static Material HeroSkin(Hero hero, int skin) => CharacterMaterials.For(HeroLook(hero, skin));

    /// <summary>A fresh character data asset for a scene's character manager.</summary>
    public static CharacterData Data() => new()
    {
        enemyData = [.. Enumerable.Range(0, CharacterLooks.EnemyKinds).Select(kind =>
            new EnemyData { villain = (Villain)kind, material = CharacterMaterials.Enemy(kind) })],
        civilianData = [.. Enumerable.Range(0, CharacterLooks.HostageKinds).Select(kind =>
            new CivilianData { civilian = (Civilian)kind, material = CharacterMaterials.Hostage(kind) })],
        heroData = [.. Enum.GetValues<Hero>().SelectMany(hero => Enumerable.Range(0, SkinsPerHero).Select(skin =>
            new HeroData { hero = hero, id = (uint)skin, material = HeroSkin(hero, skin) }))],
        enemyAnimationData = [.. CharacterClips.EnemyAlternatives.Select(row =>
            new CharacterAnimationData { type = row.Type, clip = row.Clip })],
        heroAnimationData = [.. CharacterClips.HeroAlternatives.Select(row =>
            new CharacterAnimationData { type = row.Type, clip = row.Clip })],
    };
}
