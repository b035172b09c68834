/*
 * Fades a sprite by having Tweens.Float read and write its Alpha through two lambdas.
 */
namespace Carom.Engine;

/// <summary>Tweens of what renderers show.</summary>
public static class RendererTweens
{
    public static Tween FadeTo(this SpriteRenderer target, float alpha, float duration) =>
        Tweens.Float(target.SceneObject, () => target.Alpha, alpha, duration, value => target.Alpha = value);
}
