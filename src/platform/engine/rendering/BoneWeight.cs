namespace Carom.Engine;

/// <summary>The bones that carry a vertex: a blend of 0 follows only the first, 1 only the second.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float Blend = 0);
