using Carom.Manager;
using static Carom.Content.CharacterPalette;

namespace Carom.Content;

/// <summary>
/// The character data of the game: a skin for every enemy kind and hostage kind, six skins for each hero, and the
/// clips that enemies and heroes draw their alternatives from.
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
            look => look with { TopColor = Magenta, AccentColor = Ink, GloveColor = Ink, ShoeColor = Ink,
                Headgear = Headgear.Bandana, Hair = HairStyle.Mohawk, HairColor = HairGinger },
        ],
        [Hero.Kestron] =
        [
            look => look with { TopColor = Olive, HatColor = Olive, BottomColor = Brown, GloveColor = Leather },
            look => look with { TopColor = Navy, HatColor = Sky, BottomColor = Denim, Headgear = Headgear.HardHat },
            look => look with { TopColor = Red, HatColor = Ink, BottomColor = Ink, Headgear = Headgear.Beret,
                Hair = HairStyle.Short, HairColor = HairBlack, Extras = Extras.Backpack | Extras.Sunglasses },
            look => look with { TopColor = Yellow, HatColor = Yellow, BottomColor = Steel, GloveColor = Ink,
                Extras = Extras.Backpack | Extras.Boots | Extras.Mustache },
            look => look with { TopColor = Teal, HatColor = Orange, BottomColor = Leather, Headgear = Headgear.CowboyHat,
                Extras = Extras.Backpack | Extras.Boots | Extras.Beard },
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
            look => look with { TopColor = Orange, HatColor = White, AccentColor = Ink, GloveColor = Ink,
                ShoeColor = Ink, Hair = HairStyle.Afro, HairColor = HairBlack },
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
            look => look with { TopColor = Ink, AccentColor = Magenta, GloveColor = Magenta, ShoeColor = Magenta,
                Headgear = Headgear.TopHat, HatColor = Ink },
        ],
    };

    /// <summary>How many skins each hero has, its own first.</summary>
    public static int SkinsPerHero => 1 + Variants[Hero.Umbrane].Length;

    /// <summary>The look of a hero's skin: 0 is the hero's own.</summary>
    public static CharacterLook HeroLook(Hero hero, int skin)
    {
        var own = CharacterLooks.Hero(hero.ToString());
        if (skin <= 0)
            return own;
        return Variants[hero][(skin - 1) % Variants[hero].Length](own) with { Name = $"{hero} skin {skin}" };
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
