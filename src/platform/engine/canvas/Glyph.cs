namespace Carom.Engine;

/// <summary>
/// One letter of a stroke font: the centre lines of its strokes as SVG path data, y down, in font units with the
/// capital height running from 0 to <see cref="Font.CapHeight"/>, and the width its strokes span from x = 0.
/// </summary>
public readonly record struct Glyph(float Width, string Path);
