namespace Carom.Content.Sound;

/// <summary>The shapes the recipes draw their pitches, levels and cut-offs from.</summary>
internal static class Contours
{
    public static Contour Const(float value) => _ => value;

    /// <summary>A straight line from one value to another, then held.</summary>
    public static Contour Line(float from, float to, float seconds) =>
        t => t >= seconds ? to : from + (to - from) * (t / seconds);

    /// <summary>An even musical slide: the same number of semitones each second. Pitches and cut-offs move so.</summary>
    public static Contour Glide(float from, float to, float seconds)
    {
        var ratio = to / from;
        return t => t >= seconds ? to : from * MathF.Pow(ratio, t / seconds);
    }

    /// <summary>A struck sound: a quick rise, then a fall by e every <paramref name="decay"/> seconds.</summary>
    public static Contour Hit(float attack, float decay) =>
        t => t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A held sound: rise, stay at full, then fall away to nothing in <paramref name="release"/>.</summary>
    public static Contour Hold(float attack, float hold, float release) =>
        t => t < 0 ? 0
            : t < attack ? t / attack
            : t < attack + hold ? 1
            : t < attack + hold + release ? 1 - (t - attack - hold) / release
            : 0;

    /// <summary>Straight lines through the points, held past the last.</summary>
    public static Contour Points(params (float T, float Value)[] points) => t => Between(points, t, false);

    /// <summary>Like <see cref="Points"/>, but each stretch is an even musical slide.</summary>
    public static Contour GlidePoints(params (float T, float Value)[] points) => t => Between(points, t, true);

    public static Contour Times(this Contour a, Contour b) => t => a(t) * b(t);

    public static Contour Times(this Contour a, float b) => t => a(t) * b;

    public static Contour Plus(this Contour a, Contour b) => t => a(t) + b(t);

    /// <summary>A singer's wobble: the pitch swings by <paramref name="depth"/> of itself.</summary>
    public static Contour Vibrato(this Contour pitch, float rate, float depth) =>
        t => pitch(t) * (1 + depth * MathF.Sin(MathF.Tau * rate * t));

    /// <summary>The same shape, starting <paramref name="seconds"/> later (the value at 0 until then).</summary>
    public static Contour Later(this Contour contour, float seconds) => t => contour(MathF.Max(0, t - seconds));

    private static float Between((float T, float Value)[] points, float t, bool glide)
    {
        if (t <= points[0].T)
            return points[0].Value;
        for (var i = 1; i < points.Length; i++)
        {
            var (t1, v1) = points[i];
            if (t > t1)
                continue;
            var (t0, v0) = points[i - 1];
            var f = (t - t0) / (t1 - t0);
            return glide ? v0 * MathF.Pow(v1 / v0, f) : v0 + (v1 - v0) * f;
        }

        return points[^1].Value;
    }
}
