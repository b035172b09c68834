using Carom.Manager;

namespace Carom.Panels;

/// <summary>
/// A full-screen or overlay panel: shown by activating its object, hidden by deactivating it. While it is open, the
/// collapsible banners stay folded, so that none covers its buttons.
/// </summary>
public class Panel : Component
{
    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>False for a panel that stays up through play, over which banners may open.</summary>
    protected virtual bool KeepsBannersFolded => true;

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        if (KeepsBannersFolded)
            GameManager.Ads.KeepCollapsibleBannersFolded(this, true);
    }

    protected override void OnDisable()
    {
        if (KeepsBannersFolded)
            GameManager.Ads.KeepCollapsibleBannersFolded(this, false);
    }
}
