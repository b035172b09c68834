namespace Carom.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Swept around the middle like a clock hand.</summary>
    Radial,
}
