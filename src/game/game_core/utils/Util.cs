using Carom.Services;

namespace Carom.Utils;

/// <summary>The helpers every part of the game uses: the saved record, coins, rifle uses and small lookups.</summary>
public static partial class Util
{
    private const string GameDataKey = "gameData";
    private const float AspectTolerance = 0.01f;
    private const float EdgeTolerance = 0.001f;

    private static readonly (float Ratio, ScreenAspectRatio Shape)[] Shapes =
    [
        (16f / 9, ScreenAspectRatio.AR16By9),
        (18f / 9, ScreenAspectRatio.AR18By9),
        (19.5f / 9, ScreenAspectRatio.AR19Point5By9),
        (19.3f / 9, ScreenAspectRatio.AR19Point3By9),
        (21f / 9, ScreenAspectRatio.AR21By9),
        (16f / 10, ScreenAspectRatio.AR16By10),
        (4f / 3, ScreenAspectRatio.AR4By3),
        (3f / 2, ScreenAspectRatio.AR3By2),
    ];

    private static SaveFile? _store;
    private static Runtime? _storeGame;

    /// <summary>
    /// Where the record is kept: the save file of the running game's data folder, unless that game was handed another.
    /// </summary>
    public static SaveFile Store
    {
        get
        {
            if (_store == null || _storeGame != Runtime.Current)
                Store = SaveFile.InDataFolder();
            return _store!;
        }

        set
        {
            _store = value;
            _storeGame = Runtime.Current;
        }
    }

    /// <summary>How many skins each hero has, as the content declares them; the record owns no others.</summary>
    public static int SkinsPerHero { get; set; } = int.MaxValue;

    /// <summary>Loads the record into <see cref="GlobalVariable.GameData"/>, putting right what would break the game.</summary>
    public static void LoadGameData()
    {
        GameData? loaded = null;
        if (Store.Exists(GameDataKey))
        {
            Log.Info("Load gameData");
            loaded = Store.Load<GameData>(GameDataKey);
            if (loaded == null)
                Log.Warning("The saved game does not read: starting from a first-run record");
        }
        else
            Log.Info("Init gameData");

        var record = loaded ?? GameData.FirstRun();
        foreach (var fix in record.Repair(SkinsPerHero))
            Log.Warning($"Saved game put right: {fix}");
        GlobalVariable.GameData = record;
    }

    /// <summary>Writes the whole record. A failed write is logged by the store, and the game goes on.</summary>
    public static void SaveGameData()
    {
        Log.Info("Save game data");
        Store.Save(GameDataKey, GlobalVariable.GameData);
    }

    /// <summary>Adds to the balance, which stops at the ends of its range rather than wrapping round.</summary>
    public static void UpdateCoinsValue(int value)
    {
        var coins = (long)GlobalVariable.GameData.Coins + value;
        GlobalVariable.GameData.Coins = (int)Math.Clamp(coins, int.MinValue, int.MaxValue);
        GlobalEvent.OnCoinsChangeInvoke();
    }

    public static void UpdateSniperRifleSlotValue(int value)
    {
        GlobalVariable.GameData.SniperRifleSlot += value;
        GlobalEvent.OnSniperRifleSlotChangeInvoke();
    }

    public static HeroGameData? GetCurrentHeroGameData() => GetHeroGameData(GlobalVariable.GameData.SelectedHero);

    public static HeroGameData? GetHeroGameData(Hero hero) =>
        GlobalVariable.GameData.ListHeroGameData?.FirstOrDefault(data => data.Hero == hero);

    /// <summary>The number of levels the hero has finished; the next playable level is one more.</summary>
    public static int GetMaxLevelUnlocked(HeroGameData? heroGameData = null) =>
        (heroGameData ?? GetCurrentHeroGameData())?.ListLevelData?.Count ?? 0;

    public static int GetCoinByStars(int star) => star switch
    {
        0 => 10,
        1 => 20,
        2 => 30,
        3 => 50,
        _ => 0,
    };

    public static ScreenAspectRatio GetScreenAspectRatio()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        Log.Info($"width={width}, height={height}");
        var ratio = height / width;
        foreach (var (shape, result) in Shapes)
        {
            if (MathF.Abs(ratio - shape) <= AspectTolerance)
                return result;
        }

        return ScreenAspectRatio.None;
    }

    /// <summary>Names a level in logs and analytics: type_Hero_Level_007.</summary>
    public static string GetLevelLogInfo(string type, Hero hero, int level)
    {
        var info = $"{type}_{hero}_Level_{level:000}";
        Log.Info(info);
        return info;
    }

    /// <summary>The side of a collider's world bounds on which a point lies; z is ignored.</summary>
    public static Position GetPositionOfPoint(Vector3 position, Collider collider)
    {
        var bounds = collider.Bounds;
        return GetPositionOfPoint(position, bounds.Center, bounds.Size);
    }

    /// <summary>The side of a box, given by its world centre and size, on which a point lies; z is ignored.</summary>
    public static Position GetPositionOfPoint(Vector3 position, Vector3 boundsCenter, Vector3 boundsSize)
    {
        var half = boundsSize / 2;
        if (position.X <= boundsCenter.X - half.X + EdgeTolerance)
            return Position.Left;
        if (position.X >= boundsCenter.X + half.X - EdgeTolerance)
            return Position.Right;
        if (position.Y <= boundsCenter.Y - half.Y + EdgeTolerance)
            return Position.Bottom;
        return Position.Above;
    }

    public static TarvelChangePlaceType ConvertPlaceTypesToChangePlaceType(
        TarvelPlaceType current, TarvelPlaceType? target = null) =>
        Enum.TryParse<TarvelChangePlaceType>($"{current}To{target ?? current}", out var change)
            ? change
            : TarvelChangePlaceType.GroundToGround;
}
