using Carom.Manager;

namespace Carom.Panels;

/// <summary>The interface over a level: the shots left, the level number and the rifle buttons.</summary>
public sealed partial class InGamePanel : Panel
{
    public string ShotsText { get; private set; } = "";

    public string LevelText { get; private set; } = "";

    public bool SniperRifleHighlighted { get; private set; }

    public void UpdateTexts()
    {
        if (LevelManager.Instance?.currentLevel is not { } level)
            return;
        LevelText = string.Format("LEVEL {0}", level.id);
        UpdateWeaponSlotText(level.maxShoot - (int)(GameManager.Instance?.shootCount ?? 0));
    }

    public void UpdateWeaponSlotText(int slot) => ShotsText = string.Format("x{0}", slot);

    public void HighlightSniperRifleButtons(bool value) => SniperRifleHighlighted = value;
}
