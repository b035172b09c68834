namespace Carom.Engine;

/// <summary>All chance in the game comes from here, so that the same seed and the same input give the same game.</summary>
public static class Rng
{
    private static Random _random = new(1);

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>From 0 to 1.</summary>
    public static float Value => _random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    public static Vector2 InsideUnitCircle()
    {
        var angle = Range(0, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
