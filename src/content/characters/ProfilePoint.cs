namespace Carom.Content;

/// <summary>
/// A point of a shape turned about its axis: how far out it lies, how high, and the colour from here to the next
/// point. A sharp point keeps separate normals on either side, for a rim or a brim.
/// </summary>
public readonly record struct ProfilePoint(float Radius, float Height, Color Color, bool Sharp = false);
