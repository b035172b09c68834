namespace Carom.Tests.Platform.Engine;

/// <summary>Compares layout results to a hundredth of a unit, which float sums can miss exactly.</summary>
public sealed class Near : IEqualityComparer<Vector2>
{
    public static readonly Near Vector = new();

    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

    public int GetHashCode(Vector2 value) => 0;
}
