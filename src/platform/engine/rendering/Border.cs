namespace Carom.Engine;

/// <summary>How far each side of a sprite's rim reaches inwards, in SVG units.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top);
