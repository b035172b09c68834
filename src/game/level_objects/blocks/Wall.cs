namespace Carom.Blocks;

/// <summary>
/// A surface the silk hero can shoot its silk at and cling to. The silk decals it shows come with the silk hero's
/// moves; until then it only marks the surface.
/// </summary>
public sealed partial class Wall : Component;
