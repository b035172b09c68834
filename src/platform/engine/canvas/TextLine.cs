namespace Carom.Engine;

/// <summary>One line of laid-out text and its width in font units.</summary>
public readonly record struct TextLine(string Text, float Width);
