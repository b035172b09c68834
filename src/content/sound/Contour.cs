namespace Carom.Content.Sound;

/// <summary>A value that changes over a sound, read at a time in seconds: a pitch, a level or a cut-off.</summary>
internal delegate float Contour(float t);
