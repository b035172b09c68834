namespace Carom.Engine;

/// <summary>Particles let out all at once, <see cref="Time"/> seconds into each run, and again every interval.</summary>
public readonly record struct ParticleBurst(float Time, RandomRange Count, int Cycles = 1, float Interval = 0);
