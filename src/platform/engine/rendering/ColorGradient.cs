namespace Carom.Engine;

/// <summary>A colour that changes along a share from 0 to 1, straight between its keys.</summary>
public sealed class ColorGradient(params (float Time, Color Color)[] keys)
{
    private readonly (float Time, Color Color)[] _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>Keeps the colour and fades its alpha to nothing.</summary>
    public static ColorGradient FadeOut(Color color) => new((0, color), (1, color.WithAlpha(0)));

    public Color Evaluate(float time)
    {
        if (_keys.Length == 0)
            return Color.White;
        if (time <= _keys[0].Time)
            return _keys[0].Color;
        for (var index = 1; index < _keys.Length; index++)
        {
            var (from, to) = (_keys[index - 1], _keys[index]);
            if (time <= to.Time)
                return Color.Lerp(from.Color, to.Color, (time - from.Time) / MathF.Max(to.Time - from.Time, 1e-6f));
        }

        return _keys[^1].Color;
    }
}
