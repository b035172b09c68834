using Carom.Manager;
using Carom.Panels;
using Carom.Ui;
using Carom.Weapons;

namespace Carom.Content;

/// <summary>
/// The main scene's canvas, from back to front: the home screen, the in-game panel, the finish panel, the small
/// panels of the level flow, the settings and the level transition. Every panel covers what lies behind it.
/// </summary>
public sealed partial class MainCanvas
{
    private const int TransitionOrder = 200;

    private readonly Transform _canvas;
    private readonly List<Action<GameManager>> _wiring = [];

    public MainCanvas(Transform canvas)
    {
        _canvas = canvas;
        Transition = BuildTransition();
        Home = HomeScreen.Build(canvas, Transition, OpenSettingsFromHome);
        InGame = BuildInGame();
        FinishPanel = BuildFinish();
        Rating = HomeScreen.BuildRatingPanel(canvas);
        UnlockKestron = HeroUnlocked("Kestron unlocked", "KESTRON");
        UnlockTarvel = HeroUnlocked("Tarvel unlocked", "TARVEL");
        UnlockZorvia = HeroUnlocked("Zorvia unlocked", "ZORVIA");
        End = BuildEnd();
        Continue = BuildContinue();
        HostageHint = BuildHostageHint();
        RiflePanel = BuildRiflePanel();
        Settings = BuildSettings();
    }

    /// <summary>The home screen, behind every panel of a level.</summary>
    public HomeScreenParts Home { get; }

    public RatingPanel Rating { get; }

    public InGamePanel InGame { get; }

    public FinishGamePanel FinishPanel { get; }

    public Panel UnlockKestron { get; }

    public Panel UnlockTarvel { get; }

    public Panel UnlockZorvia { get; }

    public Panel End { get; }

    public Panel Continue { get; }

    public Panel HostageHint { get; }

    public Panel RiflePanel { get; }

    public SettingPanel Settings { get; }

    public LoadingLevel Transition { get; }

    /// <summary>Hands the panels to the game manager, before its creation step.</summary>
    public void Wire(GameManager manager, SniperRifle rifle)
    {
        manager.inGamePanel = InGame;
        manager.finishGamePanel = FinishPanel;
        manager.settingPanel = Settings;
        manager.endPanel = End;
        manager.continueOldHero = Continue;
        manager.doNotKillHostagePanel = HostageHint;
        manager.sniperRiflePanel = RiflePanel;
        manager.sniperRifle = rifle;
        manager.loadingLevel = Transition;
        manager.rateUs = Rating;
        (manager.umbraneLevelPanel, manager.kestroLevelPanel, manager.tarvelLevelPanel, manager.zorviaLevelPanel) =
            (Home.LevelPanels[0], Home.LevelPanels[1], Home.LevelPanels[2], Home.LevelPanels[3]);
        foreach (var wire in _wiring)
            wire(manager);
    }

    /// <summary>Puts the home screen up and every panel of a level away, as the game opens.</summary>
    public void Finish()
    {
        foreach (var panel in new Panel[]
                 {
                     InGame, FinishPanel, UnlockKestron, UnlockTarvel, UnlockZorvia, End, Continue, HostageHint,
                     RiflePanel, Settings,
                 })
            panel.SceneObject.SetActive(false);
        Transition.SceneObject.SetActive(false);
    }

    /// <summary>A panel over the whole canvas whose shade takes every press meant for what lies behind.</summary>
    private SceneObject Overlay(string name, bool shade = true)
    {
        var root = UiKit.Fill(name, _canvas);
        if (shade)
            UiKit.Blocker(root.Transform);
        return root;
    }

    private static SceneObject Card(Transform parent, Spot spot)
    {
        var card = UiKit.Node("Card", parent, spot);
        var image = UiKit.Image(card, Shapes.Block(Palette.Night), Palette.White, raycastTarget: true);
        image.type = ImageType.Sliced;
        image.borderScale = 1.2f;
        return card;
    }

    private static UiButton Button(Transform parent, string text, ButtonColor color, Spot spot, Action click)
    {
        var button = FatButton.Label(parent, text, color, spot);
        button.OnClick.AddListener(click);
        return button;
    }

    private static UiButton Icon(Transform parent, Sprite icon, ButtonColor color, Spot spot, string name,
        Action? click = null)
    {
        var button = FatButton.Icon(parent, icon, color, spot, name);
        if (click != null)
            button.OnClick.AddListener(click);
        return button;
    }

    private static void Click() => SoundManager.Instance?.PlayClickSound();

    private void OpenSettingsFromHome()
    {
        Click();
        Settings.ShowFromHome();
    }
}
