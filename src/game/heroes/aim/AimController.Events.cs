namespace Carom;

public sealed partial class AimController
{
    /// <summary>Raised in every held frame of a usable aim of the first two heroes, from the hand to the aim
    /// point.</summary>
    public event Action<Vector3, Vector3>? OnAimEvent;

    /// <summary>Tells the listeners where the aim line runs this frame.</summary>
    public void RaiseAim(Vector3 from, Vector3 to) => OnAimEvent?.Invoke(from, to);
}
