namespace Carom.Blocks;

/// <summary>Marks ground where a falling body lands with a thud.</summary>
public sealed class FallPlace : Component;
