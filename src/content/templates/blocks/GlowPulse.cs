namespace Carom.Content.Templates;

/// <summary>
/// Breathes a picture a little larger and back, so that a block the mind hero can lift reads as alive among the
/// still ones. Only the picture swells; the block's collider stays as it is.
/// </summary>
public sealed class GlowPulse : Component
{
    private const float Swell = 0.05f;
    private const float Hz = 1.2f;

    public Vector3 rest = Vector3.One;

    protected override void Awake() => rest = Transform.LocalScale;

    protected override void Update()
    {
        var breath = 1 + Swell * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * Hz * Time.Now));
        Transform.LocalScale = rest * breath;
    }
}
