namespace Carom.Manager;

public sealed partial class VfxManager
{
    public Template? handZorviaEffect;
    public Template? targetZorviaEffect;
    public Template? explosionZorviaEffect;
    public Template? silkEffect;
    public Template? dazedEffect;

    /// <summary>The glow in the telekinesis hero's hand while it holds something.</summary>
    public SceneObject? AddHandZorviaEffect(Transform t, Vector3 pos, Vector3 scale) =>
        Place(handZorviaEffect, t, made =>
        {
            made.Transform.LocalPosition = pos;
            made.Transform.LocalScale = scale;
        });

    /// <summary>The mark on whatever the telekinesis hero has grabbed.</summary>
    public SceneObject? AddTargetZorviaEffect(Transform t, Vector3 pos, Vector3 scale, Quaternion rotation) =>
        Place(targetZorviaEffect, t, made =>
        {
            made.Transform.LocalPosition = pos;
            made.Transform.LocalScale = scale;
            made.Transform.Rotation = rotation;
        });

    /// <summary>The burst of a grabbed character blowing up.</summary>
    public void AddExplosionZorviaEffect(Transform t, Vector3 pos, Vector3 scale) =>
        Place(explosionZorviaEffect, t, made =>
        {
            made.Transform.LocalPosition = pos;
            made.Transform.LocalScale = scale;
        });

    /// <summary>The silk stuck where the silk hero's line struck a wall, its up axis along the line.</summary>
    public SceneObject? AddSilkEffect(Transform t, Vector3 pos, Vector3 scale, Vector3 dir) =>
        Place(silkEffect, t, made =>
        {
            made.Transform.Position = pos;
            made.Transform.LocalScale = scale;
            made.Transform.Rotation = Utils.Turns.UpAlong(dir);
        });

    /// <summary>
    /// The stars over a character knocked down but alive, in world units whatever the scale of <paramref name="t"/>;
    /// the character keeps them over its head.
    /// </summary>
    public SceneObject? AddDazedEffect(Transform t) =>
        Place(dazedEffect, t, made => made.Transform.LocalScale = Vector3.One / t.LossyScale);

    private static SceneObject? Place(Template? template, Transform parent, Action<SceneObject> place)
    {
        if (template == null)
            return null;
        var made = template.Instantiate(parent);
        place(made);
        return made;
    }
}
