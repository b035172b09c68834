namespace Carom.Blocks;

/// <summary>Marks a block that levels meant to be broken; nothing asks for it.</summary>
public sealed class DestroyableBlock : Component;
