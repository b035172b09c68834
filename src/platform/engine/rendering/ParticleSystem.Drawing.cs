/*
 * Shows the live particles, the first _count entries of _particles, as one quad each. TryGetBounds
 * gives RenderSystem a box to cull by, and Draw then projects each particle, applies its colour
 * and size over life, and skips those that would not show. Both read the simulation's state
 * without changing it, and both depend on the simulation space: local particles still need the
 * object's transform, while world ones had it applied when they were spawned.
 */
namespace Carom.Engine;

public sealed partial class ParticleSystem
{
    private static readonly Sprite Dot = Sprite.FromSvg("particle-dot", new(64, 64), () => """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <defs>
            <radialGradient id="soft">
              <stop offset="0.55" stop-color="#fff"/>
              <stop offset="1" stop-color="#fff" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <circle cx="32" cy="32" r="32" fill="url(#soft)"/>
        </svg>
        """);

    /// <summary>
    /// Null for a picture without a sheet, in which case RenderSystem leaves this system at its
    /// sorted place.
    /// </summary>
    internal override Sprite? Batch => (sprite ?? Dot).Sheet?.Picture;

    public override bool TryGetBounds(out RenderBounds bounds)
    {
        bounds = default;
        if (_count == 0)
            return false;
        var largest = 0f;
        // Starts from a real particle, since a default box would pull the origin into the bounds.
        bounds = new(_particles[0].Position, _particles[0].Position);
        for (var index = 0; index < _count; index++)
        {
            bounds = bounds.Encapsulate(_particles[index].Position);
            largest = MathF.Max(largest, _particles[index].Size);
        }

        // A particle reaches half its size from its centre, or about 0.71 of it at a turned
        // corner, so a whole size is margin enough. It is added before the transform so that a
        // local system's scale enlarges it too.
        bounds = bounds.Expand(largest * MaxSizeShare());
        if (simulationSpace == SimulationSpace.Local)
            bounds = bounds.Transformed(Transform.LocalToWorld);
        return true;
    }

    protected internal override void Draw(DrawList list, in RenderView view)
    {
        var picture = sprite ?? Dot;
        var local = simulationSpace == SimulationSpace.Local;
        var toScreen = local ? Transform.LocalToWorld * view.WorldToScreen : view.WorldToScreen;
        // World particles had UnitScale multiplied into their size by Spawn; applying it here as
        // well would scale them twice.
        var pixels = view.PixelsPerUnit * (local ? UnitScale : 1);
        var tint = properties.color ?? Color.White;
        var largest = 0f;
        for (var index = 0; index < _count; index++)
            largest = MathF.Max(largest, _particles[index].Size);
        var longest = MathF.Max(picture.Size.X, picture.Size.Y);
        // The whole batch shares one level of detail, set by its largest particle: a size of 0.32
        // at 100 pixels a unit is 32 pixels, which over a picture 64 long gives 0.5.
        list.BeginShape(picture, largest * MaxSizeShare() * pixels / longest);

        var screen = view.ScreenSize;
        var reach = screen / 2;
        var tinted = tint != Color.White;
        for (var index = 0; index < _count; index++)
        {
            ref readonly var particle = ref _particles[index];
            var life = particle.Age / particle.Lifetime;
            var color = particle.Color;
            if (tinted)
                color *= tint;
            if (colorOverLifetime != null)
                color *= colorOverLifetime.Evaluate(life);
            var half = particle.Size * pixels / 2;
            if (sizeOverLifetime != null)
                half *= sizeOverLifetime.Evaluate(life);
            var at = Vector3.Transform(particle.Position, toScreen);
            var centre = new Vector2(at.X, at.Y);
            // Measured from the middle of the screen. A turned square's corner lies about 1.42
            // halves from its centre, so 1.5 keeps a particle whose corner alone is in view.
            var inView = Vector2.LessThanAll(Vector2.Abs(centre - reach), reach + new Vector2(half * 1.5f));
            if (color.A <= 0 || half <= 0 || at.Z < 0 || !inView)
                continue;
            var (across, up) = (new Vector2(half, 0), new Vector2(0, half));
            if (particle.Rotation != 0)
            {
                // Turns both half-sides by the same angle, so they stay square to each other: at
                // 90 degrees across becomes (0, half) and up becomes (-half, 0).
                var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180);
                (across, up) = (new Vector2(cos, sin) * half, new Vector2(-sin, cos) * half);
            }

            var packed = DrawVertex.Pack(color, additive);
            list.AddQuad(
                new(centre - across - up, new(0, 0), packed),
                new(centre - across + up, new(0, 1), packed),
                new(centre + across + up, new(1, 1), packed),
                new(centre + across - up, new(1, 0), packed));
        }
    }

    /// <summary>
    /// Takes the highest key as the curve's peak, so the bounds rely on the curve not rising above
    /// its keys in between.
    /// </summary>
    private float MaxSizeShare()
    {
        if (sizeOverLifetime == null)
            return 1;
        var share = 0f;
        var keys = sizeOverLifetime.Keys;
        for (var index = 0; index < keys.Count; index++)
            share = MathF.Max(share, keys[index].Value);
        return share;
    }
}
