namespace Carom.Content;

/// <summary>
/// Every character of the game: the four heroes and their skins, the enemy kinds and the hostage kinds. Kinds differ
/// in what they wear on their heads, their hair, their build and their clothes, not only in colour, so that they can
/// be told apart at playing size.
/// </summary>
public static class CharacterLooks
{
    public const int EnemyKinds = 22;
    public const int HostageKinds = 9;

    public static readonly string[] HeroNames = ["Umbrane", "Kestron", "Tarvel", "Zorvia"];

    private static readonly CharacterLook Umbrane = new()
    {
        Name = "Umbrane",
        Headgear = Headgear.NinjaHood,
        Top = TopStyle.Bodysuit,
        Extras = Extras.Plume | Extras.Scarf | Extras.Belt,
        TopColor = Palette.Teal,
        AccentColor = Palette.Orange,
        GloveColor = Palette.Orange,
        ShoeColor = Palette.Orange,
    };

    private static readonly CharacterLook Kestron = new()
    {
        Name = "Kestron",
        Build = BodyBuild.Stocky,
        Headgear = Headgear.Helmet,
        Top = TopStyle.LongSleeve,
        Extras = Extras.Backpack | Extras.Boots | Extras.Belt,
        Mood = Mood.Happy,
        SkinColor = Palette.SkinTan,
        TopColor = Palette.Orange,
        BottomColor = Palette.Leather,
        HatColor = Palette.Red,
        AccentColor = Palette.Ink,
        GloveColor = Palette.Grey,
        ShoeColor = Palette.Leather,
    };

    private static readonly CharacterLook Tarvel = new()
    {
        Name = "Tarvel",
        Build = BodyBuild.Slim,
        Hair = HairStyle.Bun,
        Top = TopStyle.Bodysuit,
        Extras = Extras.EyeMask | Extras.Stripes | Extras.Lashes,
        Mood = Mood.Happy,
        HairColor = Palette.HairBlack,
        TopColor = Palette.Pink,
        HatColor = Palette.Magenta,
        AccentColor = Palette.White,
        GloveColor = Palette.White,
        ShoeColor = Palette.Magenta,
    };

    private static readonly CharacterLook Zorvia = new()
    {
        Name = "Zorvia",
        Hair = HairStyle.Long,
        Headgear = Headgear.Circlet,
        Top = TopStyle.Robe,
        Extras = Extras.Belt,
        HairColor = Palette.HairGrey,
        SkinColor = Palette.SkinBrown,
        TopColor = Palette.White,
        AccentColor = Palette.Glow,
        ShoeColor = Palette.Purple,
        GloveColor = Palette.Lilac,
    };

    // A hero's further skins keep its shape and change its colours.
    private static readonly (Color Main, Color Trim)[] SkinColours =
    [
        (Palette.Purple, Palette.Yellow),
        (Palette.Red, Palette.Ink),
        (Palette.Navy, Palette.Sky),
    ];

    private static readonly CharacterLook[] Enemies =
    [
        Enemy("Thug", Headgear.Cap, HairStyle.Short, TopStyle.TShirt, Palette.Red, hat: Palette.Ink),
        Enemy("Punk", Headgear.None, HairStyle.Ponytail, TopStyle.Tank, Palette.Magenta, hairColor: Palette.Purple,
            extras: Extras.Lashes | Extras.Earrings | Extras.Boots, bottom: Palette.Ink) with { Bottom = BottomStyle.Skirt },
        Enemy("Guard", Headgear.GuardCap, HairStyle.Short, TopStyle.LongSleeve, Palette.Navy, build: BodyBuild.Stocky,
            hat: Palette.Navy, extras: Extras.Badge | Extras.Belt | Extras.Tie, bottom: Palette.Navy),
        Enemy("Biker", Headgear.BikerHelmet, HairStyle.None, TopStyle.LongSleeve, Palette.Leather, build: BodyBuild.Big,
            hat: Palette.Ink, accent: Palette.Red, extras: Extras.Beard | Extras.Boots, hairColor: Palette.HairBrown),
        Enemy("Chef", Headgear.ChefHat, HairStyle.Short, TopStyle.Apron, Palette.White, build: BodyBuild.Big,
            extras: Extras.Mustache, bottom: Palette.Ink, hairColor: Palette.HairBlack),
        Enemy("Brute", Headgear.None, HairStyle.None, TopStyle.Tank, Palette.Olive, build: BodyBuild.Big,
            extras: Extras.EyePatch | Extras.Beard, skin: Palette.SkinBrown, hairColor: Palette.HairBlack),
        Enemy("Hoodlum", Headgear.Beanie, HairStyle.None, TopStyle.LongSleeve, Palette.Green, build: BodyBuild.Slim,
            hat: Palette.Ink, accent: Palette.Green),
        Enemy("Boxer", Headgear.Bandana, HairStyle.None, TopStyle.Tank, Palette.Red, build: BodyBuild.Stocky,
            hat: Palette.Red, bottom: Palette.Red, skin: Palette.SkinDeep) with { Bottom = BottomStyle.Shorts },
        Enemy("Worker", Headgear.HardHat, HairStyle.None, TopStyle.Vest, Palette.Sky, hat: Palette.Yellow,
            accent: Palette.Orange, extras: Extras.Mustache | Extras.Boots, hairColor: Palette.HairBrown),
        Enemy("Mobster", Headgear.TopHat, HairStyle.None, TopStyle.Suit, Palette.White, build: BodyBuild.Slim,
            accent: Palette.Ink, extras: Extras.Tie | Extras.Mustache, bottom: Palette.Ink, hairColor: Palette.HairBlack),
        Enemy("Cowboy", Headgear.CowboyHat, HairStyle.None, TopStyle.LongSleeve, Palette.Orange, hat: Palette.Brown,
            accent: Palette.Leather, extras: Extras.Belt | Extras.Boots | Extras.Beard, skin: Palette.SkinTan),
        Enemy("Goon", Headgear.Cap, HairStyle.None, TopStyle.LongSleeve, Palette.Purple, hat: Palette.Ink,
            accent: Palette.White, extras: Extras.Stripes, bottom: Palette.Purple, skin: Palette.SkinTan),
        Enemy("Mechanic", Headgear.Cap, HairStyle.None, TopStyle.Bodysuit, Palette.Yellow, build: BodyBuild.Stocky,
            hat: Palette.Ink, accent: Palette.Ink, extras: Extras.Belt, skin: Palette.SkinBrown),
        Enemy("Pirate", Headgear.Bandana, HairStyle.None, TopStyle.Vest, Palette.White, hat: Palette.Red,
            accent: Palette.Leather, extras: Extras.EyePatch | Extras.Beard | Extras.Boots, hairColor: Palette.HairBlack),
        Enemy("Skater", Headgear.None, HairStyle.Spiky, TopStyle.TShirt, Palette.Teal, build: BodyBuild.Slim,
            hairColor: Palette.HairBlond, bottom: Palette.Olive) with { Bottom = BottomStyle.Shorts },
        Enemy("Rocker", Headgear.None, HairStyle.Mohawk, TopStyle.LongSleeve, Palette.Ink, hairColor: Palette.Pink,
            accent: Palette.Ink, extras: Extras.Sunglasses | Extras.Boots, skin: Palette.SkinTan),
        Enemy("Professor", Headgear.None, HairStyle.Afro, TopStyle.LongSleeve, Palette.White, build: BodyBuild.Slim,
            hairColor: Palette.HairGrey, extras: Extras.Glasses | Extras.Tie, skin: Palette.SkinDeep, bottom: Palette.Brown),
        Enemy("Wrestler", Headgear.Headband, HairStyle.Long, TopStyle.Tank, Palette.Yellow, build: BodyBuild.Big,
            accent: Palette.Red, extras: Extras.Mustache | Extras.Boots, hairColor: Palette.HairBlond, bottom: Palette.Red)
            with { Bottom = BottomStyle.Shorts },
        Enemy("Soldier", Headgear.Beret, HairStyle.None, TopStyle.LongSleeve, Palette.Olive, build: BodyBuild.Stocky,
            hat: Palette.Red, extras: Extras.Belt | Extras.Boots, bottom: Palette.Olive, skin: Palette.SkinTan),
        Enemy("Bouncer", Headgear.None, HairStyle.Short, TopStyle.Suit, Palette.White, build: BodyBuild.Big,
            accent: Palette.Ink, extras: Extras.Sunglasses | Extras.Tie, bottom: Palette.Ink, skin: Palette.SkinDeep,
            hairColor: Palette.HairBlack),
        Enemy("Lumberjack", Headgear.Beanie, HairStyle.None, TopStyle.LongSleeve, Palette.Red, build: BodyBuild.Stocky,
            hat: Palette.Navy, accent: Palette.Ink, extras: Extras.Beard | Extras.Boots, hairColor: Palette.HairGinger),
        Enemy("Boss", Headgear.None, HairStyle.Short, TopStyle.Suit, Palette.White, build: BodyBuild.Big,
            accent: Palette.Purple, extras: Extras.Bowtie | Extras.Mustache, hairColor: Palette.HairGrey, bottom: Palette.Purple),
    ];

    private static readonly CharacterLook[] Hostages =
    [
        Hostage("Bun", HairStyle.Bun, TopStyle.Dress, Palette.White, Palette.HairBrown, female: true),
        Hostage("Clerk", HairStyle.Short, TopStyle.LongSleeve, Palette.Sky, Palette.HairBlack, female: false,
            extras: Extras.Glasses | Extras.Tie),
        Hostage("Ponytail", HairStyle.Ponytail, TopStyle.TShirt, Palette.Pink, Palette.HairBlond, female: true)
            with { Bottom = BottomStyle.Skirt, BottomColor = Palette.Denim },
        Hostage("Long", HairStyle.Long, TopStyle.Dress, Palette.Red, Palette.HairBlack, female: true,
            skin: Palette.SkinTan),
        Hostage("Pigtails", HairStyle.Pigtails, TopStyle.TShirt, Palette.Green, Palette.HairGinger, female: true)
            with { Bottom = BottomStyle.Shorts, BottomColor = Palette.Denim },
        Hostage("Bob", HairStyle.Bob, TopStyle.LongSleeve, Palette.Yellow, Palette.HairBrown, female: true)
            with { Bottom = BottomStyle.Skirt, BottomColor = Palette.Navy },
        Hostage("Curls", HairStyle.Afro, TopStyle.Dress, Palette.Purple, Palette.HairBlack, female: true,
            skin: Palette.SkinDeep, extras: Extras.Earrings),
        Hostage("Granny", HairStyle.Bun, TopStyle.Dress, Palette.Lilac, Palette.HairGrey, female: true,
            extras: Extras.Glasses),
        Hostage("Grandpa", HairStyle.None, TopStyle.Vest, Palette.White, Palette.HairGrey, female: false,
            skin: Palette.SkinBrown, extras: Extras.Beard | Extras.Bowtie) with { AccentColor = Palette.Brown },
    ];

    /// <summary>A hero's look by name; skin 0 is its own colours, and further skins recolour it.</summary>
    public static CharacterLook Hero(string name, int skin = 0)
    {
        var look = name switch
        {
            "Umbrane" => Umbrane,
            "Kestron" => Kestron,
            "Tarvel" => Tarvel,
            "Zorvia" => Zorvia,
            _ => throw new ArgumentException($"There is no hero called {name}.", nameof(name)),
        };
        if (skin <= 0)
            return look;
        var (main, trim) = SkinColours[(skin - 1) % SkinColours.Length];
        return look with
        {
            Name = $"{name} {skin}",
            TopColor = main,
            HatColor = look.Headgear == Headgear.Helmet ? trim : look.HatColor,
            AccentColor = look.Headgear == Headgear.Circlet ? look.AccentColor : trim,
            GloveColor = look.GloveColor == null ? null : trim,
            ShoeColor = trim,
        };
    }

    public static CharacterLook Enemy(int kind) => Enemies[kind];

    public static CharacterLook Hostage(int kind) => Hostages[kind];

    public static IEnumerable<CharacterLook> All() =>
        HeroNames.Select(name => Hero(name)).Concat(Enemies).Concat(Hostages);

    private static CharacterLook Enemy(
        string name, Headgear headgear, HairStyle hair, TopStyle top, Color topColor, BodyBuild build = default,
        Color? hat = null, Color? accent = null, Extras extras = Extras.None, Color? bottom = null, Color? skin = null,
        Color? hairColor = null) => new()
        {
            Name = name,
            Build = build,
            Headgear = headgear,
            Hair = hair,
            Top = top,
            Extras = extras,
            Mood = Mood.Angry,
            TopColor = topColor,
            HatColor = hat ?? Palette.Ink,
            AccentColor = accent ?? Palette.Ink,
            BottomColor = bottom ?? Palette.Denim,
            SkinColor = skin ?? Palette.SkinLight,
            HairColor = hairColor ?? Palette.HairBrown,
        };

    private static CharacterLook Hostage(
        string name, HairStyle hair, TopStyle top, Color topColor, Color hairColor, bool female,
        Color? skin = null, Extras extras = Extras.None) => new()
        {
            Name = name,
            Hair = hair,
            Top = top,
            Extras = extras | (female ? Extras.Lashes : Extras.None),
            Mood = Mood.Worried,
            TopColor = topColor,
            HairColor = hairColor,
            SkinColor = skin ?? Palette.SkinLight,
            ShoeColor = female ? Palette.Sky : Palette.Brown,
        };
}
