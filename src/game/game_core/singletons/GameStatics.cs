using Carom.Blocks;
using Carom.Characters;
using Carom.Clipper;
using Carom.Manager;
using Carom.Panels;
using Carom.Services;
using Carom.Ui;
using Carom.Utils;

namespace Carom;

/// <summary>
/// Everything the game keeps in statics, put back as a fresh program has it. A player's game starts once, but the
/// tests and the tools run game after game in one process, and a listener, a singleton or a setting left over from the
/// last one would play in the next. Every harness calls this once its runtime stands, so they all start alike; a
/// static added to the game is added here.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        // The record and the level flow.
        GlobalVariable.GameData = null!;
        GlobalVariable.IsFirstSession = false;
        GlobalEvent.ClearListeners();
        GameManager.Settings = new LevelFlowSettings();
        GameManager.Ads = new NoLevelFlowAds();
        LevelTemplates.Lookup = static _ => null;
        Util.SkinsPerHero = int.MaxValue;
        Vibration.Unplug();

        // Scene singletons: a destroyed one still answers a call made through its Instance.
        GameManager.Instance = null;
        LevelManager.Instance = null;
        AimController.Instance = null;
        SoundManager.Instance = null;
        VfxManager.Instance = null;
        CharacterManager.Instance = null;
        CameraShake.Instance = null;
        BgManager.Instance = null;
        HomeManager.Instance = null;
        Umbrane.Instance = null;
        Kestron.Instance = null;
        Tarvel.Instance = null;
        Zorvia.Instance = null;
        Tarvel.ClearMoveListeners();
        Character.ResetRagdollGroups();
        LaserTrap.ForgetAll();

        // The screens' ways out to the services.
        HomeManager.Rewards = new AdsManagerRewards();
        HomeManager.Overlay = null;
        RatingPanel.ReviewService = static () => ServiceHub.StoreReview;
        DestructibleExampe.SpacePressed = null;

        // The ad layer and the live services.
        AdsManager.ClearEvents();
        RemoteConfigManager.ResetValues();
        ApplovinMaxUtils.Forget();
        SGTMB<AdsManager>.Forget();
        SGTMB<RemoteConfigManager>.Forget();
        SGTMB<AnalyticsManager>.Forget();
        SGTMB<NativeAdViewEngage>.Forget();
        SGTMB<NativeAdViewBanner>.Forget();
        SceneSingleton<LoadingManager>.Forget();
    }
}
