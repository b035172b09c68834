namespace Carom.Levels;

/// <summary>A steel block. It keeps its place unless it is loose: then it falls, and blasts and portals move it.</summary>
public sealed class MetalObject : BlockObject
{
    public bool Loose { get; set; }
}
