using Carom.Utils;

namespace Carom.Manager;

/// <summary>Shows the background of the selected hero's skin behind the home screen and the levels.</summary>
public sealed partial class BgManager : Component
{
    public static BgManager? Instance { get; private set; }

    public int SkinId { get; private set; }

    /// <summary>The background of the given skin, or of the skin the selected hero wears.</summary>
    public void SetBackground(int? skinId = null) =>
        SkinId = skinId ?? Util.GetCurrentHeroGameData()?.CurrentSkinId ?? 0;

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
