namespace Carom.Blocks;

/// <summary>Wood studded with spikes: a blade that hits it sticks there and moves with it.</summary>
public sealed class ImpalingBlock : Component;
