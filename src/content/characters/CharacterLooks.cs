/*
 * Keeps the fixed tables of looks and hands them out: heroes by name, enemies and hostages by
 * their index in an array. The private Enemy and Hostage factories fill in what a table row leaves
 * out, and a with expression then sets what they have no parameter for. CharacterMaterials asks
 * for looks here and caches its materials by Name, so a name has to be unique across all three
 * groups, or two characters would share the mesh of whichever was asked for first.
 */
using static Carom.Content.CharacterPalette;

namespace Carom.Content;

/// <summary>
/// Every character of the game: the four heroes as they first come, the enemy kinds and the hostage kinds. Kinds differ
/// in what they wear on their heads, their hair, their build and their clothes, not only in colour, so that they can
/// be told apart at playing size.
/// </summary>
public static class CharacterLooks
{
    /// <summary>
    /// These counts have to equal the lengths of Enemies and Hostages below. Nothing checks that,
    /// so a row added or removed there needs the number changed here too.
    /// </summary>
    public const int EnemyKinds = 22;
    public const int HostageKinds = 9;

    /// <summary>
    /// Each name needs its own case in Hero: All looks every one of them up there, and a name
    /// without a case throws.
    /// </summary>
    public static readonly string[] HeroNames = ["Umbrane", "Kestron", "Tarvel", "Zorvia"];

    /// <summary>
    /// The scarf and the plume are both drawn in AccentColor, so one Orange sets the two together,
    /// with gloves and shoes repeating it.
    /// </summary>
    private static readonly CharacterLook Umbrane = new()
    {
        Name = "Umbrane",
        Headgear = Headgear.NinjaHood,
        Top = TopStyle.Bodysuit,
        Extras = Extras.Plume | Extras.Scarf | Extras.Belt,
        TopColor = Teal,
        AccentColor = Orange,
        GloveColor = Orange,
        ShoeColor = Orange,
    };

    /// <summary>
    /// AccentColor shows in the bar across the backpack, while its tanks and nozzles have fixed
    /// colours. The helmet also leaves the ears out of the head's mesh.
    /// </summary>
    private static readonly CharacterLook Kestron = new()
    {
        Name = "Kestron",
        Build = BodyBuild.Stocky,
        Headgear = Headgear.Helmet,
        Top = TopStyle.LongSleeve,
        Extras = Extras.Backpack | Extras.Boots | Extras.Belt,
        Mood = Mood.Happy,
        SkinColor = SkinTan,
        TopColor = Orange,
        BottomColor = Leather,
        HatColor = Red,
        AccentColor = Ink,
        GloveColor = Grey,
        ShoeColor = Leather,
    };

    /// <summary>
    /// No headgear is set, yet HatColor matters: it paints the eye mask and the middle band of the
    /// wrist spools. AccentColor paints the ends of those spools.
    /// </summary>
    private static readonly CharacterLook Tarvel = new()
    {
        Name = "Tarvel",
        Build = BodyBuild.Slim,
        Hair = HairStyle.Bun,
        Top = TopStyle.Bodysuit,
        Extras = Extras.EyeMask | Extras.Stripes | Extras.Lashes | Extras.Spools,
        Mood = Mood.Happy,
        HairColor = HairBlack,
        TopColor = Pink,
        HatColor = Magenta,
        AccentColor = White,
        GloveColor = White,
        ShoeColor = Magenta,
    };

    /// <summary>
    /// Build, Mood, BottomColor and HatColor are left to the record's defaults, so the build is
    /// Regular and the last two are Denim and Ink.
    /// </summary>
    private static readonly CharacterLook Zorvia = new()
    {
        Name = "Zorvia",
        Hair = HairStyle.Long,
        Headgear = Headgear.Circlet,
        Top = TopStyle.Robe,
        Extras = Extras.Belt,
        HairColor = HairGrey,
        SkinColor = SkinBrown,
        TopColor = White,
        AccentColor = Glow,
        ShoeColor = Purple,
        GloveColor = Lilac,
    };

    /// <summary>
    /// A row's position is its kind number, from 0 for Thug to 21 for Boss. Inserting or moving a
    /// row therefore renumbers the ones after it, and a caller's kind would then give another
    /// character; a new row at the end leaves the others alone. Bottom is not a factory parameter,
    /// so skirts and shorts are set with a with expression, and other rows keep Pants.
    /// </summary>
    private static readonly CharacterLook[] Enemies =
    [
        Enemy("Thug", Headgear.Cap, HairStyle.Short, TopStyle.TShirt, Red, hat: Ink),
        Enemy("Punk", Headgear.None, HairStyle.Ponytail, TopStyle.Tank, Magenta, hairColor: Purple,
            extras: Extras.Lashes | Extras.Earrings | Extras.Boots, bottom: Ink) with { Bottom = BottomStyle.Skirt },
        Enemy("Guard", Headgear.GuardCap, HairStyle.Short, TopStyle.LongSleeve, Navy, build: BodyBuild.Stocky,
            hat: Navy, extras: Extras.Badge | Extras.Belt | Extras.Tie, bottom: Navy),
        Enemy("Biker", Headgear.BikerHelmet, HairStyle.None, TopStyle.LongSleeve, Leather, build: BodyBuild.Big,
            hat: Ink, accent: Red, extras: Extras.Beard | Extras.Boots, hairColor: HairBrown),
        Enemy("Chef", Headgear.ChefHat, HairStyle.Short, TopStyle.Apron, White, build: BodyBuild.Big,
            extras: Extras.Mustache, bottom: Ink, hairColor: HairBlack),
        Enemy("Brute", Headgear.None, HairStyle.None, TopStyle.Tank, Olive, build: BodyBuild.Big,
            extras: Extras.EyePatch | Extras.Beard, skin: SkinBrown, hairColor: HairBlack),
        Enemy("Hoodlum", Headgear.Beanie, HairStyle.None, TopStyle.LongSleeve, Green, build: BodyBuild.Slim,
            hat: Ink, accent: Green),
        Enemy("Boxer", Headgear.Bandana, HairStyle.None, TopStyle.Tank, Red, build: BodyBuild.Stocky,
            hat: Red, bottom: Red, skin: SkinDeep) with { Bottom = BottomStyle.Shorts },
        Enemy("Worker", Headgear.HardHat, HairStyle.None, TopStyle.Vest, Sky, hat: Yellow,
            accent: Orange, extras: Extras.Mustache | Extras.Boots, hairColor: HairBrown),
        Enemy("Mobster", Headgear.TopHat, HairStyle.None, TopStyle.Suit, White, build: BodyBuild.Slim,
            accent: Ink, extras: Extras.Tie | Extras.Mustache, bottom: Ink, hairColor: HairBlack),
        Enemy("Cowboy", Headgear.CowboyHat, HairStyle.None, TopStyle.LongSleeve, Orange, hat: Brown,
            accent: Leather, extras: Extras.Belt | Extras.Boots | Extras.Beard, skin: SkinTan),
        Enemy("Goon", Headgear.Cap, HairStyle.None, TopStyle.LongSleeve, Purple, hat: Ink,
            accent: White, extras: Extras.Stripes, bottom: Purple, skin: SkinTan),
        Enemy("Mechanic", Headgear.Cap, HairStyle.None, TopStyle.Bodysuit, Yellow, build: BodyBuild.Stocky,
            hat: Ink, accent: Ink, extras: Extras.Belt, skin: SkinBrown),
        Enemy("Pirate", Headgear.Bandana, HairStyle.None, TopStyle.Vest, White, hat: Red,
            accent: Leather, extras: Extras.EyePatch | Extras.Beard | Extras.Boots, hairColor: HairBlack),
        Enemy("Skater", Headgear.None, HairStyle.Spiky, TopStyle.TShirt, Teal, build: BodyBuild.Slim,
            hairColor: HairBlond, bottom: Olive) with { Bottom = BottomStyle.Shorts },
        Enemy("Rocker", Headgear.None, HairStyle.Mohawk, TopStyle.LongSleeve, Ink, hairColor: Pink,
            accent: Ink, extras: Extras.Sunglasses | Extras.Boots, skin: SkinTan),
        Enemy("Professor", Headgear.None, HairStyle.Afro, TopStyle.LongSleeve, White, build: BodyBuild.Slim,
            hairColor: HairGrey, extras: Extras.Glasses | Extras.Tie, skin: SkinDeep, bottom: Brown),
        Enemy("Wrestler", Headgear.Headband, HairStyle.Long, TopStyle.Tank, Yellow, build: BodyBuild.Big,
            accent: Red, extras: Extras.Mustache | Extras.Boots, hairColor: HairBlond, bottom: Red)
            with { Bottom = BottomStyle.Shorts },
        Enemy("Soldier", Headgear.Beret, HairStyle.None, TopStyle.LongSleeve, Olive, build: BodyBuild.Stocky,
            hat: Red, extras: Extras.Belt | Extras.Boots, bottom: Olive, skin: SkinTan),
        Enemy("Bouncer", Headgear.None, HairStyle.Short, TopStyle.Suit, White, build: BodyBuild.Big,
            accent: Ink, extras: Extras.Sunglasses | Extras.Tie, bottom: Ink, skin: SkinDeep,
            hairColor: HairBlack),
        Enemy("Lumberjack", Headgear.Beanie, HairStyle.None, TopStyle.LongSleeve, Red, build: BodyBuild.Stocky,
            hat: Navy, accent: Ink, extras: Extras.Beard | Extras.Boots, hairColor: HairGinger),
        Enemy("Boss", Headgear.None, HairStyle.Short, TopStyle.Suit, White, build: BodyBuild.Big,
            accent: Purple, extras: Extras.Bowtie | Extras.Mustache, hairColor: HairGrey, bottom: Purple),
    ];

    /// <summary>
    /// Position is the kind number here as well, from 0 for Bun to 8 for Grandpa. The with
    /// expressions run after the factory, so they replace what it chose: Grandpa's accent becomes
    /// Brown instead of the record's Ink.
    /// </summary>
    private static readonly CharacterLook[] Hostages =
    [
        Hostage("Bun", HairStyle.Bun, TopStyle.Dress, White, HairBrown, female: true),
        Hostage("Clerk", HairStyle.Short, TopStyle.LongSleeve, Sky, HairBlack, female: false,
            extras: Extras.Glasses | Extras.Tie),
        Hostage("Ponytail", HairStyle.Ponytail, TopStyle.TShirt, Pink, HairBlond, female: true)
            with { Bottom = BottomStyle.Skirt, BottomColor = Denim },
        Hostage("Long", HairStyle.Long, TopStyle.Dress, Red, HairBlack, female: true,
            skin: SkinTan),
        Hostage("Pigtails", HairStyle.Pigtails, TopStyle.TShirt, Green, HairGinger, female: true)
            with { Bottom = BottomStyle.Shorts, BottomColor = Denim },
        Hostage("Bob", HairStyle.Bob, TopStyle.LongSleeve, Yellow, HairBrown, female: true)
            with { Bottom = BottomStyle.Skirt, BottomColor = Navy },
        Hostage("Curls", HairStyle.Afro, TopStyle.Dress, Purple, HairBlack, female: true,
            skin: SkinDeep, extras: Extras.Earrings),
        Hostage("Granny", HairStyle.Bun, TopStyle.Dress, Lilac, HairGrey, female: true,
            extras: Extras.Glasses),
        Hostage("Grandpa", HairStyle.None, TopStyle.Vest, White, HairGrey, female: false,
            skin: SkinBrown, extras: Extras.Beard | Extras.Bowtie) with { AccentColor = Brown },
    ];

    /// <summary>A hero's own look by name; its further skins are made from it in <see cref="CharacterSkins"/>.</summary>
    public static CharacterLook Hero(string name) => name switch
    {
        "Umbrane" => Umbrane,
        "Kestron" => Kestron,
        "Tarvel" => Tarvel,
        "Zorvia" => Zorvia,
        _ => throw new ArgumentException($"There is no hero called {name}.", nameof(name)),
    };

    /// <summary>
    /// Takes 0 to EnemyKinds - 1; anything else throws an IndexOutOfRangeException. The caller gets
    /// the shared instance, so a variation has to be a copy made with a with expression.
    /// </summary>
    public static CharacterLook Enemy(int kind) => Enemies[kind];

    /// <summary>
    /// Takes 0 to HostageKinds - 1 and throws outside that range, as Enemy does.
    /// </summary>
    public static CharacterLook Hostage(int kind) => Hostages[kind];

    /// <summary>
    /// Yields 4 heroes, 22 enemies and 9 hostages in that order, 35 looks in all. The sequence is
    /// lazy, so a hero name that Hero does not know throws while the result is read, not when All
    /// is called.
    /// </summary>
    public static IEnumerable<CharacterLook> All() =>
        HeroNames.Select(name => Hero(name)).Concat(Enemies).Concat(Hostages);

    /// <summary>
    /// The colours are nullable because a palette colour cannot be a constant default; null means
    /// the fallback in the body. Thug passes only a hat, so it gets an Ink accent, Denim below,
    /// SkinLight and HairBrown. Shoes and gloves are not set here, which leaves the record's Ink
    /// shoes and bare hands.
    /// </summary>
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
            HatColor = hat ?? Ink,
            AccentColor = accent ?? Ink,
            BottomColor = bottom ?? Denim,
            SkinColor = skin ?? SkinLight,
            HairColor = hairColor ?? HairBrown,
        };

    /// <summary>
    /// The female flag adds Lashes to whatever extras are given, so Granny ends with Glasses and
    /// Lashes, and it picks Sky shoes over Brown. Headgear and build stay at their defaults, and
    /// the Worried mood gives the open oval mouth drawn in AddMouth.
    /// </summary>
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
            SkinColor = skin ?? SkinLight,
            ShoeColor = female ? Sky : Brown,
        };
}
