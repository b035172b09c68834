namespace Carom;

/// <summary>Marks the part of a level that moves and breaks: every attempt plays a fresh copy of it.</summary>
public sealed class DynamicObjects : Component;
