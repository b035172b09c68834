namespace Carom.Content.Sound;

/// <summary>White noise from a seed of its own, so that each sound comes out the same on every run.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>An even spread from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1;
    }
}
