namespace Carom;

public sealed partial class AimController
{
    /// <summary>Whether the telekinesis hero holds something now. Nothing grabs yet, so nothing is held.</summary>
    public bool CheckZorviaIsHolding() => false;

    /// <summary>Lets go of what the telekinesis hero holds; with nothing held there is nothing to do.</summary>
    public void EndZorviaAim()
    {
    }
}
