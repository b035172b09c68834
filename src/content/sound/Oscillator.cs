namespace Carom.Content.Sound;

/// <summary>
/// One repeating wave. The saw and square have their corners rounded over one sample (polyBLEP), so that high
/// notes and fast sweeps do not fold back into a hiss of false tones.
/// </summary>
internal struct Oscillator
{
    private float _phase;

    public Oscillator(float phase) => _phase = phase;

    public float Next(Waveform shape, float hz)
    {
        var dt = MathF.Min(hz / Wave.Rate, 0.5f);
        var p = _phase;
        var value = shape switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * p),
            Waveform.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Waveform.Saw => 2 * p - 1 - Blep(p, dt),
            _ => (p < 0.5f ? 1 : -1) + Blep(p, dt) - Blep(Wrap(p + 0.5f), dt),
        };
        _phase = Wrap(p + dt);
        return value;
    }

    /// <summary>Advances and gives the phase in turns, for the recipes that shape their own wave (FM).</summary>
    public float Turn(float hz)
    {
        var p = _phase;
        _phase = Wrap(p + hz / Wave.Rate);
        return p;
    }

    private static float Wrap(float p) => p >= 1 ? p - MathF.Floor(p) : p < 0 ? p - MathF.Floor(p) : p;

    private static float Blep(float p, float dt)
    {
        if (p < dt)
        {
            p /= dt;
            return p + p - p * p - 1;
        }

        if (p > 1 - dt)
        {
            p = (p - 1) / dt;
            return p * p + p + p + 1;
        }

        return 0;
    }
}
