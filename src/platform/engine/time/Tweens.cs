/*
 * Builds tweens on the running game's list and shows their first value before returning them. The
 * other starters wrap a setter in a closure over Run, which passes it the eased share. Those
 * without a given start value read it once, on the first call, and keep it. Without a running
 * game, starting or killing throws.
 */
namespace Carom.Engine;

/// <summary>Starts tweens of numbers, places, turns and sizes.</summary>
public static class Tweens
{
    private static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("No game is running.");

    /// <summary>Runs <paramref name="apply"/> with the eased share of the way, from 0 to 1, on each frame.</summary>
    public static Tween Run(SceneObject? owner, float duration, Action<float> apply)
    {
        var tween = new Tween(owner, duration, apply);
        Runtime.TweenList.Add(tween);
        // Applies share 0 now, with the default ease, since the caller can only call SetEase on
        // the returned tween. Even a zero duration shows this value first and ends on a later
        // step.
        tween.Begin();
        return tween;
    }

    public static Tween Float(SceneObject? owner, float from, float to, float duration, Action<float> set) =>
        Run(owner, duration, t => set(float.Lerp(from, to, t)));

    /// <summary>
    /// Begin triggers the read of get inside this call, so later changes to the source don't move
    /// the start.
    /// </summary>
    public static Tween Float(SceneObject? owner, Func<float> get, float to, float duration, Action<float> set)
    {
        float? from = null;
        return Run(owner, duration, t => set(float.Lerp(from ??= get(), to, t)));
    }

    public static Tween MoveTo(this Transform target, Vector3 to, float duration)
    {
        Vector3? from = null;
        return Run(target.SceneObject, duration, t => target.Position = Vector3.Lerp(from ??= target.Position, to, t));
    }

    public static Tween LocalMoveTo(this Transform target, Vector3 to, float duration)
    {
        Vector3? from = null;
        return Run(target.SceneObject, duration,
            t => target.LocalPosition = Vector3.Lerp(from ??= target.LocalPosition, to, t));
    }

    public static Tween ScaleTo(this Transform target, Vector3 to, float duration)
    {
        Vector3? from = null;
        return Run(target.SceneObject, duration,
            t => target.LocalScale = Vector3.Lerp(from ??= target.LocalScale, to, t));
    }

    public static Tween ScaleTo(this Transform target, float to, float duration) =>
        target.ScaleTo(new Vector3(to), duration);

    /// <summary>Stops every tween of an owner, where it is.</summary>
    public static void Kill(SceneObject owner)
    {
        foreach (var tween in Runtime.TweenList)
        {
            // Kill only marks the tween as ended and leaves the list unchanged, so the loop stays
            // valid; completion callbacks don't run.
            if (tween.Owner == owner)
                tween.Kill();
        }
    }
}
