using Carom.Characters;
using Carom.Panels;
using Carom.Ui;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Manager;

/// <summary>
/// The referee of a level: it starts an attempt, counts the shots, the misses and the kills, routes every death, and
/// decides when the attempt is won or lost.
/// </summary>
public sealed partial class GameManager : Component
{
    public FinishGamePanel? finishGamePanel;
    public InGamePanel? inGamePanel;
    public SettingPanel? settingPanel;
    public Panel? endPanel;
    public LevelPanel? umbraneLevelPanel;
    public LevelPanel? kestroLevelPanel;
    public LevelPanel? tarvelLevelPanel;
    public LevelPanel? zorviaLevelPanel;
    public Panel? doNotKillHostagePanel;
    public Panel? continueOldHero;
    public RatingPanel? rateUs;
    public SniperRifle? sniperRifle;
    public Panel? sniperRiflePanel;
    public LoadingLevel? loadingLevel;

    public uint shootCount;
    public uint missingShootCount;
    public uint enemyDieCount;

    /// <summary>The attempt is decided, won or lost.</summary>
    public bool finishLevel;

    /// <summary>Deaths already counted in this attempt: a character that is reported twice counts once.</summary>
    private readonly HashSet<Character> _counted = [];

    private bool _usingSniperRifleAfterOutOfShoot;
    private int _loseCount;
    private List<int> _showRateLevels = [];

    public static GameManager? Instance { get; internal set; }

    /// <summary>The values the remote configuration may change.</summary>
    public static LevelFlowSettings Settings { get; set; } = new();

    public static ILevelFlowAds Ads { get; set; } = new NoLevelFlowAds();

    /// <summary>Losses in a row of the current level, for the skip offer.</summary>
    public int LoseCount => _loseCount;

    private static LevelManager? Levels => LevelManager.Instance;

    private static Level? CurrentLevel => Levels is { } levels && levels.currentLevel.Exists() ? levels.currentLevel : null;

    private static int EnemyCount => Levels?.currentEnemies.Count ?? 0;

    public void SelectLevel(int level)
    {
        Log.Info($"Select level {level}");
        ResetCount();
        _loseCount = 0;
        VfxManager.Instance?.Clear();
        Levels?.SetUp(GlobalVariable.GameData.SelectedHero, level);
        SoundManager.Instance?.PlaySfx(Sfx.TalonetEquip, 1);
        Util.GetCurrentHeroGameData()?.CurrentLevelId = level;
    }

    public void ResetCount()
    {
        shootCount = 0;
        missingShootCount = 0;
        enemyDieCount = 0;
        _usingSniperRifleAfterOutOfShoot = false;
        _counted.Clear();
    }

    public void ShowInGamePanel(bool updateTexts)
    {
        inGamePanel?.Show();
        if (updateTexts)
            inGamePanel?.UpdateTexts();
    }

    public void ShowDoNotKillHostagePanel()
    {
        if (CurrentLevel is not { id: Constants.UmbraneLevelShowHostageTut } || Levels?.currentHero is not Umbrane)
            return;
        doNotKillHostagePanel?.Show();
        AimController.Instance?.DisableAim();
    }

    public void HideNotKillHostagePanel()
    {
        doNotKillHostagePanel?.Hide();
        AimController.Instance?.active = true;
    }

    public void ShowSettingPanel()
    {
        inGamePanel?.SceneObject.SetActive(false);
        settingPanel?.Show();
        settingPanel?.SetButtonsStatus(false);
    }

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
