namespace Carom;

public sealed partial class AimController
{
    /// <summary>Tells the listeners where the aim line runs this frame.</summary>
    public void RaiseAim(Vector3 from, Vector3 to) => OnAimEvent?.Invoke(from, to);
}
