using Carom.Utils;

namespace Carom.Manager;

/// <summary>The home screen: the heroes, their skins and the way into the levels.</summary>
public sealed partial class HomeManager : Component
{
    public static HomeManager? Instance { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public bool NextHeroHighlighted { get; private set; }

    public void OpenPanel() => SceneObject.SetActive(true);

    /// <summary>The selected hero's finished levels out of all of its levels, as "{0}/{1}".</summary>
    public string LevelProgressText { get; private set; } = "";

    public void UpdateLevelProgressText()
    {
        var hero = GlobalVariable.GameData.SelectedHero;
        LevelProgressText = string.Format("{0}/{1}", Util.GetMaxLevelUnlocked(), Constants.TotalLevels(hero));
    }

    public void HighlightNextHeroPreview() => NextHeroHighlighted = true;

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
