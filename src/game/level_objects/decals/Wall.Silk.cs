using Carom.Manager;

namespace Carom.Blocks;

public sealed partial class Wall
{
    /// <summary>The decal sits this far off the strike, along the silk, and on side walls as far down.</summary>
    private const float Nudge = 0.05f;

    private const float VisibleSeconds = 2;
    private const float FadeSeconds = 2;
    private const float SameDirection = 1e-10f;

    private static readonly Vector3 DecalScale = new(0.25f);

    /// <summary>Leaves a silk decal where the silk struck, facing along <paramref name="dir"/>.</summary>
    public async Task AddSilk(Vector3 pos, Vector3 dir, float delay)
    {
        await Delays.Seconds(delay, SceneObject);
        if (Is(dir, -Vector3.UnitX))
            pos += new Vector3(-Nudge, -Nudge, 0);
        else if (Is(dir, Vector3.UnitX))
            pos += new Vector3(Nudge, -Nudge, 0);
        else if (Is(dir, -Vector3.UnitY))
            pos.Y -= Nudge;
        else if (Is(dir, Vector3.UnitY))
            pos.Y += Nudge;
        var decal = VfxManager.Instance?.AddSilkEffect(Transform, pos, DecalScale, dir);
        if (decal != null)
            SilkFadeOut(decal).Forget();
    }

    /// <summary>The decal stays a while, then fades; it stays, invisible, until the level's objects go.</summary>
    public async Task SilkFadeOut(SceneObject obj)
    {
        await Delays.Seconds(VisibleSeconds, SceneObject);
        if (!obj.Exists() || obj.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is not { } sprite)
            return;
        Tweens.Float(obj, () => sprite.Alpha, 0, FadeSeconds, alpha => sprite.Alpha = alpha);
    }

    private static bool Is(Vector3 dir, Vector3 axis) => Vector3.DistanceSquared(dir, axis) < SameDirection;
}
