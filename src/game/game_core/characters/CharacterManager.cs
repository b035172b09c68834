using Carom.Panels;
using Carom.Utils;

namespace Carom.Manager;

/// <summary>Holds the characters' skins and the silk hero's clips, unlocks heroes and announces each new hero once.</summary>
public sealed partial class CharacterManager : Component
{
    public CharacterData characterData = new();

    public TarvelAnimationData tarvelAnimationData = new();

    [Field]
    private Panel? unlockZorviaPanel;

    [Field]
    private Panel? unlockKestronPanel;

    [Field]
    private Panel? unlockTarvelPanel;

    public static CharacterManager? Instance { get; internal set; }

    /// <summary>Adds a hero to the record, on its first level with its first skin; a known hero is left alone.</summary>
    public static void UnlockHero(Hero hero)
    {
        if (Util.GetHeroGameData(hero) != null)
            return;
        var record = GlobalVariable.GameData;
        (record.ListHeroGameData ??= []).Add(HeroGameData.Unlocked(hero));
        Util.SaveGameData();
    }

    public void ShowUnlockKestronPanel() => Announce(unlockKestronPanel, record => record.ShowNewHeroUnlocked = true);

    public void ShowUnlockTarvelPanel() => Announce(unlockTarvelPanel, record => record.ShowTarvelUnlocked = true);

    public void ShowUnlockZorviaPanel() => Announce(unlockZorviaPanel, record => record.ShowZorviaUnlocked = true);

    /// <summary>
    /// The silk hero's clips for <paramref name="actionType"/> from <paramref name="currentPlaceType"/> to
    /// <paramref name="targetPlaceType"/> (the same place when none is given): the place's own rows first, made over
    /// for this change and action, then the rows of the change itself.
    /// </summary>
    public List<TarvelAnimation> GetTarvelAnimations(TarvelActionType actionType, TarvelPlaceType currentPlaceType,
        TarvelPlaceType? targetPlaceType = null)
    {
        var change = Util.ConvertPlaceTypesToChangePlaceType(currentPlaceType, targetPlaceType);
        var rows = tarvelAnimationData.general
            .Where(row => row.placeType == currentPlaceType)
            .Select(row => new TarvelAnimation
            {
                changePlaceType = change,
                actionType = actionType,
                animation = row.animation,
                clip = row.clip,
            })
            .ToList();
        rows.AddRange(tarvelAnimationData.special.Where(row =>
            row.actionType == actionType && row.changePlaceType == change));
        return rows;
    }

    /// <summary>Sets the panels in code, as a scene that builds the manager does.</summary>
    public void SetPanels(Panel kestron, Panel tarvel, Panel zorvia) =>
        (unlockKestronPanel, unlockTarvelPanel, unlockZorviaPanel) = (kestron, tarvel, zorvia);

    private static void Announce(Panel? panel, Action<GameData> mark)
    {
        panel?.Show();
        mark(GlobalVariable.GameData);
        Util.SaveGameData();
    }

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
