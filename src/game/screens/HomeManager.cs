using Carom.Characters;
using Carom.Engine;
using Carom.Panels;
using Carom.Ui;
using Carom.Utils;
using Hero = Carom.Hero;

namespace Carom.Manager;

/// <summary>
/// The home screen: one hero at a time on its turntable, its skins under it, and the way into its levels. What it
/// offers follows from the shown hero and skin: play for an owned skin, the two purchases otherwise, and the unlock
/// condition for a hero that is still locked.
/// </summary>
public sealed partial class HomeManager : Component
{
    private const int SkinCost = Constants.DefaultSkinCost;
    private const float OverlayHold = 1;
    private const float TransitionIdle = 1;

    // What the builder of the screen hands in: the interface root, the four carousels with their containers, the
    // four level lists, the buttons and labels, and the transition.
    public SceneObject? homePanel;
    public SwipeMenu? umbraneSwipeMenu;
    public SwipeMenu? kestronSwipeMenu;
    public SwipeMenu? tarvelSwipeMenu;
    public SwipeMenu? zorviaSwipeMenu;
    public SceneObject? umbraneSwipeMenuObject;
    public SceneObject? kestronSwipeMenuObject;
    public SceneObject? tarvelSwipeMenuObject;
    public SceneObject? zorviaSwipeMenuObject;
    public LevelPanel? umbraneLevelPanel;
    public LevelPanel? kestroLevelPanel;
    public LevelPanel? tarvelLevelPanel;
    public LevelPanel? zorviaLevelPanel;
    public UiButton? playButton;
    public UiButton? levelButton;
    public UiButton? unlockByCoinButton;
    public UiButton? unlockByAdsButton;
    public UiButton? addSniperRifleSlotByAdsButton;
    public SceneObject? prevHeroPreviewButton;
    public SceneObject? nextHeroPreviewButton;
    public UiText? textUnlock;
    public UiText? textLevelProgress;
    public UiText? textHeroName;

    /// <summary>The coin counter; its own <see cref="CoinText"/> keeps it equal to the balance.</summary>
    public UiText? textCoins;
    public LoadingLevel? loadingLevel;
    public Sprite?[] avatarPreviews = new Sprite?[4];
    public UiImage? avatarPrev;
    public UiImage? avatarNext;

    public HeroPreview? currentHeroPreview;

    private HeroPreview[] _heroesPreview = [];
    private List<SkinItem> _umbraneSkinItems = [];
    private List<SkinItem> _kestronSkinItems = [];
    private List<SkinItem> _tarvelSkinItems = [];
    private List<SkinItem> _zorviaSkinItems = [];
    private readonly List<int> _currentSkinIds = [-1, -1, -1, -1];

    public static HomeManager? Instance { get; internal set; }

    /// <summary>Where the rewarded grants of the home screen come from; the ad layer unless a test says otherwise.</summary>
    public static IRewardedAds Rewards { get; set; } = new AdsManagerRewards();

    /// <summary>The names the screen shows for the heroes, in hero order.</summary>
    public static readonly string[] HeroTitles = ["UMBRANE", "KESTRON", "TARVEL", "ZORVIA"];

    public bool IsOpen => SceneObject.ActiveSelf;

    public bool NextHeroHighlighted { get; private set; }

    /// <summary>The shown hero's finished levels out of all of its levels, as "{0}/{1}".</summary>
    public string LevelProgressText { get; private set; } = "";

    /// <summary>The hero on the turntable.</summary>
    public Hero ShownHero => currentHeroPreview?.hero ?? GlobalVariable.GameData.SelectedHero;

    /// <summary>The skin shown in each hero's carousel, -1 for one that has not settled yet in this run.</summary>
    public IReadOnlyList<int> CurrentSkinIds => _currentSkinIds;

    public void OpenPanel()
    {
        homePanel?.SetActive(true);
        SceneObject.SetActive(true);
    }

    public void HidePanel()
    {
        homePanel?.SetActive(false);
        SceneObject.SetActive(false);
    }

    public void UpdateLevelProgressText()
    {
        var hero = ShownHero;
        var played = Util.GetHeroGameData(hero)?.ListLevelData?.Count ?? 0;
        LevelProgressText = string.Format("{0}/{1}", played, LevelManager.GetCurrentTotalLevels(hero));
        textLevelProgress?.text = LevelProgressText;
    }

    /// <summary>Once per installation, in the first session, the next-hero button pulses until it is pressed.</summary>
    public void HighlightNextHeroPreview()
    {
        var record = GlobalVariable.GameData;
        if (!GlobalVariable.IsFirstSession || record.HighlightNextHeroPreviewButton)
            return;
        NextHeroHighlighted = true;
        if (nextHeroPreviewButton != null)
        {
            // The pulse is the button's animation; the highlight beside it stills it at the first press.
            var pulse = nextHeroPreviewButton.GetComponent<Pulse>() ?? nextHeroPreviewButton.AddComponent<Pulse>();
            nextHeroPreviewButton.AddComponent<HighLightButton>();
            pulse.Enabled = true;
        }

        record.HighlightNextHeroPreviewButton = true;
        Util.SaveGameData();
    }

    protected override void Awake()
    {
        Instance = this;
        _heroesPreview = GetComponentsInChildren<HeroPreview>(includeInactive: true);
        _umbraneSkinItems = Cells(umbraneSwipeMenuObject);
        _kestronSkinItems = Cells(kestronSwipeMenuObject);
        _tarvelSkinItems = Cells(tarvelSwipeMenuObject);
        _zorviaSkinItems = Cells(zorviaSwipeMenuObject);
        // Each carousel starts on the skin its hero wears, so that showing it never settles on another and stores it.
        foreach (var hero in Enum.GetValues<Hero>())
        {
            if (MenuOf(hero) is { } menu)
                menu.startIndex = Math.Max(0, Util.GetHeroGameData(hero)?.CurrentSkinId ?? 0);
        }

        addSniperRifleSlotByAdsButton?.OnClick.AddListener(AddSniperRifleSlotByAds);
        SetAddSniperRifleByAdsButtonStatus();
        GlobalEvent.OnSniperRifleSlotChange += SetAddSniperRifleByAdsButtonStatus;
    }

    protected override void Start() => StartUp().Forget();

    protected override void OnDestroy()
    {
        GlobalEvent.OnSniperRifleSlotChange -= SetAddSniperRifleByAdsButtonStatus;
        if (Instance == this)
            Instance = null;
    }

    private async Task StartUp()
    {
        var selected = GlobalVariable.GameData.SelectedHero;
        SetCurrentHeroPreview(selected);
        BgManager.Instance?.SetBackground();
        SetAvatarsPreview();
        var menu = MenuOf(selected) ?? throw new ArgumentOutOfRangeException(nameof(selected), selected, null);
        await Delays.Until(menu.IsReady, SceneObject);
        if (Util.GetHeroGameData(selected) is { } record)
            menu.SetActiveItem(Math.Max(0, record.CurrentSkinId));
        else if (selected == Hero.Umbrane)
            menu.SetActiveItem(0);
        await Delays.Seconds(OverlayHold, SceneObject);
        Overlay?.Invoke();
    }

    /// <summary>Hides the boot overlay once the first carousel has settled; set by whoever shows that overlay.</summary>
    public static Action? Overlay { get; set; }

    // Only the shown hero's carousel is on at any time, and the screen is built with all of them off, so the cells
    // are gathered whatever their state: a search of the active ones alone found none, and every bought skin kept
    // its padlock.
    private static List<SkinItem> Cells(SceneObject? carousel) =>
        carousel == null ? [] : [.. carousel.GetComponentsInChildren<SkinItem>(includeInactive: true)];

    private SwipeMenu? MenuOf(Hero hero) => hero switch
    {
        Hero.Umbrane => umbraneSwipeMenu,
        Hero.Kestron => kestronSwipeMenu,
        Hero.Tarvel => tarvelSwipeMenu,
        Hero.Zorvia => zorviaSwipeMenu,
        _ => null,
    };

    private SceneObject? MenuObjectOf(Hero hero) => hero switch
    {
        Hero.Umbrane => umbraneSwipeMenuObject,
        Hero.Kestron => kestronSwipeMenuObject,
        Hero.Tarvel => tarvelSwipeMenuObject,
        Hero.Zorvia => zorviaSwipeMenuObject,
        _ => null,
    };

    private List<SkinItem>? CellsOf(Hero hero) => hero switch
    {
        Hero.Umbrane => _umbraneSkinItems,
        Hero.Kestron => _kestronSkinItems,
        Hero.Tarvel => _tarvelSkinItems,
        Hero.Zorvia => _zorviaSkinItems,
        _ => null,
    };

    private LevelPanel? LevelPanelOf(Hero hero) => hero switch
    {
        Hero.Umbrane => umbraneLevelPanel,
        Hero.Kestron => kestroLevelPanel,
        Hero.Tarvel => tarvelLevelPanel,
        Hero.Zorvia => zorviaLevelPanel,
        _ => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
    };
}
