namespace Carom.Engine;

/// <summary>The side that a filled image grows from; a radial fill starts its sweep there.</summary>
public enum FillOrigin
{
    Bottom,
    Left,
    Top,
    Right,
}
