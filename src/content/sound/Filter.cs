namespace Carom.Content.Sound;

/// <summary>
/// A resonant two-pole filter that stays well-behaved while its cut-off sweeps fast (state-variable, trapezoidal
/// form). Sounds here lean on sweeps, so this is the one filter they need.
/// </summary>
internal struct Filter
{
    /// <summary>
    /// A swept cut-off is retuned every this many samples (0.17 ms): far quicker than any sweep is heard to step,
    /// and it takes the cost of the tuning out of every sample.
    /// </summary>
    public const int TuneEvery = 8;

    private const float MaxCutoff = 0.45f * Wave.Rate;

    private float _ic1;
    private float _ic2;
    private float _hz;
    private float _q;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;

    public void Tune(float hz, float q)
    {
        if (hz == _hz && q == _q)
            return;
        _hz = hz;
        _q = q;
        var g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10, MaxCutoff) / Wave.Rate);
        _k = 1 / q;
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Next(FilterMode mode, float input, float hz, float q)
    {
        Tune(hz, q);
        return Next(mode, input);
    }

    public float Next(FilterMode mode, float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = Flushed(2 * v1 - _ic1);
        _ic2 = Flushed(2 * v2 - _ic2);
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.HighPass => input - _k * v1 - v2,
            _ => _k * v1,
        };
    }

    /// <summary>
    /// A filter ringing out into silence ends up holding numbers so tiny that the processor slows many times over
    /// on them; far below hearing, they are made zero.
    /// </summary>
    private static float Flushed(float state) => MathF.Abs(state) < 1e-20f ? 0 : state;
}
