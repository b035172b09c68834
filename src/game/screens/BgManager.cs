using Carom.Utils;

namespace Carom.Manager;

/// <summary>
/// Shows the background of one skin of one hero, or none: the hero on the home screen's turntable, or the hero of
/// the level being played.
/// </summary>
public sealed partial class BgManager : Component
{
    // One background object per skin id of each hero, set by whoever builds the scene.
    public SceneObject?[] umbraneBG = [];
    public SceneObject?[] kestronBG = [];
    public SceneObject?[] zorviaBG = [];
    public SceneObject?[] tarvelBG = [];

    public static BgManager? Instance { get; internal set; }

    /// <summary>The skin whose background was last asked for, -1 for none.</summary>
    public int SkinId { get; private set; } = -1;

    /// <summary>The background now shown, or null.</summary>
    public SceneObject? Shown => All.FirstOrDefault(background => background is { ActiveSelf: true });

    /// <summary>The background of the given skin, or of the skin the selected hero wears.</summary>
    public void SetBackground(int? skinId = null)
    {
        if (HomeManager.Instance == null || LevelManager.Instance == null)
            return;
        foreach (var background in All)
            background?.SetActive(false);
        if (Util.GetCurrentHeroGameData() is not { } record)
            return;
        var id = skinId ?? record.CurrentSkinId;
        SkinId = id;
        var previewed = HomeManager.Instance.IsOpen ? HomeManager.Instance.currentHeroPreview?.hero : null;
        var played = LevelManager.Instance.currentHero;
        var backgrounds = previewed == Hero.Umbrane || played is Characters.Umbrane ? umbraneBG
            : previewed == Hero.Kestron || played is Characters.Kestron ? kestronBG
            : previewed == Hero.Zorvia || played is Characters.Zorvia ? zorviaBG
            : previewed == Hero.Tarvel || played is Characters.Tarvel ? tarvelBG
            : null;
        if (backgrounds == null || id < 0 || id >= backgrounds.Length)
            return;
        backgrounds[id]?.SetActive(true);
    }

    private IEnumerable<SceneObject?> All => umbraneBG.Concat(kestronBG).Concat(zorviaBG).Concat(tarvelBG);

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
