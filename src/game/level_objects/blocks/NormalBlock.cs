namespace Carom.Blocks;

/// <summary>Marks a plain block; nothing asks for it.</summary>
public sealed class NormalBlock : Component;
