/*
 * Turns the share of time passed into the share of change shown. Tween calls Apply with elapsed
 * time over duration, and with exactly 1 at its end, so the curves must start at 0 and finish at
 * 1. Apply picks a formula by switch and throws for an undefined Ease. Nothing is clamped: the
 * Back and Elastic curves leave the 0 to 1 range on the way.
 */
namespace Carom.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    InExpo,
    OutExpo,
}

public static class Eases
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far along a change is after a share <paramref name="t"/> of its time, from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InBack => (Overshoot + 1) * t * t * t - Overshoot * t * t,
        Ease.OutBack => 1 + (Overshoot + 1) * MathF.Pow(t - 1, 3) + Overshoot * MathF.Pow(t - 1, 2),
        Ease.InOutBack => InOutBack(t),
        Ease.OutBounce => OutBounce(t),
        Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3) + 1,
        Ease.InExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
        Ease.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// The halves meet at t = 0.5, where the second gives (1 * -1 + 2) / 2 = 0.5.
    /// </summary>
    private static float InOutBack(float t)
    {
        const float c = Overshoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
    }

    /// <summary>
    /// Four parabolas joined end to end; 0.5 falls in the second and gives about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The left factor shifts t first, so the right factor reads the shifted value and the
        // product is a square.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5 / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
