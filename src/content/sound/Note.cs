namespace Carom.Content.Sound;

/// <summary>A note of a part: when it starts and how long it lasts, in eighths from the start of the piece.</summary>
internal readonly record struct Note(int Start, int Length, float Hz);
