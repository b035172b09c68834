namespace Carom.Engine;

/// <summary>A colour picked somewhere between two each time it is needed.</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    public ColorRange(Color constant)
        : this(constant, constant)
    {
    }

    public Color Pick() => From == To ? From : Color.Lerp(From, To, Rng.Value);

    public static implicit operator ColorRange(Color constant) => new(constant);
}
