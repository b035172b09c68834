/*
 * Presents the outcome of a level and offers rewarded ads on it. SetRewardByStars resets the win
 * view, uncovers the stars one at a time and only then shows the buttons; ShowLoseMenu swaps in
 * the lose view. The two ad methods pass callbacks to GameManager.Ads, and the extra coins or the
 * skipped level come only when that callback runs. The field _star carries the win's star count
 * over to the coin callback.
 */
using System.Globalization;
using Carom.Manager;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Panels;

/// <summary>The screen after a level: the stars and coins of a win, or the lose menu with its skip offer.</summary>
public sealed class FinishGamePanel : Panel
{
    private const float StarDelay = 0.3f;
    private const string TripleCoinsPlacement = "x3_coin";
    private const string SkipPlacement = "skip_level";

    /// <summary>
    /// The three tables are indexed by star count, 0 to 3. Each bonus is twice the shown amount and
    /// each tripled one is their sum: three stars show 50, the ad adds 100, and the text becomes
    /// +150.
    /// </summary>
    private static readonly int[] ShownCoins = [10, 20, 30, 50];
    private static readonly int[] BonusCoins = [20, 40, 60, 100];
    private static readonly int[] TripledCoins = [30, 60, 90, 150];

    public SceneObject? winObject;
    public SceneObject? loseObject;
    public SceneObject? reward;
    public UiText? text;
    public UiImage? starSlot1;
    public UiImage? starSlot2;
    public UiImage? starSlot3;
    public UiButton? watchAdsButton;
    public UiButton? skipButton;
    public SceneObject? winButtonGroups;

    private int _star;

    /// <summary>The stars shown; -1 while the lose menu is up.</summary>
    public int Stars { get; private set; } = -1;

    public bool SkipOffered { get; private set; }

    /// <summary>The coin text as the player reads it.</summary>
    public string RewardText => text?.text ?? "";

    public async Task SetRewardByStars(int star)
    {
        Show();
        _star = star;
        Stars = star;
        SkipOffered = false;
        winObject?.SetActive(true);
        winButtonGroups?.SetActive(false);
        loseObject?.SetActive(false);
        reward?.SetActive(star != 0);
        SetCoinText(ShownCoins, star);
        if (watchAdsButton != null)
        {
            watchAdsButton.interactable = true;
            watchAdsButton.SceneObject.GetComponent<Pulse>()?.Enabled = true;
        }

        // The slots act as covers: all go on first, and each star earned switches one off. For two
        // stars that is at about 0.3 and 0.6 seconds, and the buttons appear at 0.9.
        UiImage?[] slots = [starSlot1, starSlot2, starSlot3];
        foreach (var slot in slots)
            slot?.SceneObject.SetActive(true);
        if (star is >= 1 and <= 3)
        {
            for (var index = 0; index < star; index++)
            {
                // The reveal runs to its end even when the panel is hidden meanwhile.
                await Delays.Seconds(StarDelay);
                slots[index]?.SceneObject.SetActive(false);
                SoundManager.Instance?.PlaySfx(Sfx.Pop, 1);
            }
        }

        await Delays.Seconds(StarDelay);
        winButtonGroups?.SetActive(true);
    }

    public void ShowLoseMenu(bool showSkip)
    {
        Show();
        Stars = -1;
        SkipOffered = showSkip;
        loseObject?.SetActive(true);
        winObject?.SetActive(false);
        skipButton?.SceneObject.SetActive(showSkip);
    }

    public void WatchAdsToX3Reward() => GameManager.Ads.ShowRewardAds(TripleCoinsPlacement, () =>
    {
        var stars = GameManager.Instance?.CalculateStar() ?? _star;
        Util.UpdateCoinsValue(Pick(BonusCoins, stars));
        Util.SaveGameData();
        if (watchAdsButton != null)
        {
            // Blocks a second bonus: the button stays disabled until SetRewardByStars enables it
            // again.
            watchAdsButton.interactable = false;
            watchAdsButton.SceneObject.GetComponent<Pulse>()?.Enabled = false;
            // Disabling Pulse stops its updates wherever the swing was, so the size is put back by
            // hand.
            watchAdsButton.Transform.LocalScale = Vector3.One;
        }

        SetCoinText(TripledCoins, _star);
    });

    public void WatchAdsToSkipLevel() => GameManager.Ads.ShowRewardAds(SkipPlacement, () =>
    {
        Hide();
        GameManager.Instance?.SkipCurrentLevelAndGoToNextLevel();
    });

    protected override void Awake()
    {
        watchAdsButton?.OnClick.AddListener(WatchAdsToX3Reward);
        skipButton?.OnClick.AddListener(WatchAdsToSkipLevel);
    }

    /// <summary>
    /// A star count outside the tables gives 0, which pays nothing and reads +0.
    /// </summary>
    private static int Pick(int[] table, int star) => star is >= 0 and <= 3 ? table[star] : 0;

    private void SetCoinText(int[] table, int star) =>
        text?.text = string.Format(CultureInfo.InvariantCulture, "+{0}", Pick(table, star));
}
