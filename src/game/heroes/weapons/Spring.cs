namespace Carom;

/// <summary>A damped scalar spring, stepped by hand: it drives the sideways swing of a silk line.</summary>
public sealed class Spring
{
    private float _strength;
    private float _damper;
    private float _target;
    private float _velocity;
    private float _value;

    public float Value => _value;

    /// <summary>One semi-implicit Euler step: the velocity first, then the value with the new velocity.</summary>
    public void Update(float deltaTime)
    {
        var offset = _target - _value;
        var force = MathF.Abs(offset) * _strength;
        var direction = offset >= 0 ? 1 : -1;
        _velocity += (force * direction - _velocity * _damper) * deltaTime;
        _value += _velocity * deltaTime;
    }

    /// <summary>Back to rest; the target and the spring's make are kept.</summary>
    public void Reset()
    {
        _velocity = 0;
        _value = 0;
    }

    public void SetValue(float value) => _value = value;

    public void SetTarget(float target) => _target = target;

    public void SetDamper(float damper) => _damper = damper;

    public void SetStrength(float strength) => _strength = strength;

    public void SetVelocity(float velocity) => _velocity = velocity;
}
