namespace Carom.Manager;

/// <summary>
/// The silk hero's clips. Each clip carries the name of the clip it replaces in the shared controller, so an override
/// set made from these rows puts it in the right slot.
/// </summary>
public sealed class TarvelAnimationData
{
    /// <summary>Clips used on a place whatever the move.</summary>
    public TarvelGeneralAnimation[] general = [];

    /// <summary>Clips for one action and one change of place.</summary>
    public TarvelAnimation[] special = [];
}
