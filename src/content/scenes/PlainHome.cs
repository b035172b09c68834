using Carom.Manager;
using Carom.Panels;
using Carom.Utils;

namespace Carom.Content;

/// <summary>
/// A bare way into the levels, standing in until the home screen is built: the settings gear, the coins, the hero's
/// name and a PLAY button that opens the hero's next level behind the level transition.
/// </summary>
public static class PlainHome
{
    public static void Build(Transform home, SettingPanel settings)
    {
        var gear = IconButton.At(home, Icons.Gear, new(0, 1), new(40, -40), "Settings");
        gear.OnClick.AddListener(() =>
        {
            SoundManager.Instance?.PlayClickSound();
            settings.ShowFromHome();
        });
        var coins = Pill.Make(home, Spot.TopRight(-40, -60, 300, 90), "0", Icons.Coin, "Coins");
        coins.SceneObject.AddComponent<Ui.CoinText>();
        var hero = GlobalVariable.GameData?.SelectedHero ?? Hero.Umbrane;
        UiKit.Title("Hero", home, Spot.Top(0, -300, 900, 170), hero.ToString().ToUpperInvariant(), 160);
        var play = FatButton.Label(home, "PLAY", ButtonColor.Green, Spot.Bottom(0, 420, 480, 180));
        play.OnClick.AddListener(Play);
        home.SceneObject.AddComponent<HomeManager>();
        home.SceneObject.AddComponent<HomeReady>();
    }

    private static void Play()
    {
        SoundManager.Instance?.PlayClickSound();
        var game = GameManager.Instance;
        var next = Math.Min(Util.GetMaxLevelUnlocked() + 1, LevelManager.GetCurrentTotalLevels(
            GlobalVariable.GameData.SelectedHero));
        void Load()
        {
            game?.SelectLevel(next);
            HomeManager.Instance?.SceneObject.SetActive(false);
            game?.ShowInGamePanel(true);
        }

        if (game?.loadingLevel is { } transition)
            transition.Play(1, Load);
        else
            Load();
    }

    /// <summary>Takes the boot's overlay down once the home screen is up, as the home screen does.</summary>
    private sealed class HomeReady : Component
    {
        protected override void Start()
        {
            if (LoadingManager.IsInstanceExisting)
                LoadingManager.Instance.ShowPanel(false);
        }
    }
}
