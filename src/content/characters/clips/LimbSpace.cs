namespace Carom.Content;

/// <summary>What a limb's end is placed relative to: the feet's ground, the hips or the chest.</summary>
public enum LimbSpace
{
    Model,
    Pelvis,
    Chest,
}
