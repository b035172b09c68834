namespace Carom.Engine;

/// <summary>A number picked evenly between two bounds each time it is needed; equal bounds give a constant.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public RandomRange(float constant)
        : this(constant, constant)
    {
    }

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);

    public static implicit operator RandomRange(float constant) => new(constant);
}
