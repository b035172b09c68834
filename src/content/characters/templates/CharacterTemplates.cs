using Carom.Characters;

namespace Carom.Content;

/// <summary>
/// Builds a whole character of a level: the standing body with its tagged capsule, the skinned model on its bones,
/// the ragdoll that takes over when it is hurt, the animator and, for a hero, the aiming arm.
/// </summary>
/// <remarks>
/// The root is scaled by <see cref="RootScale"/>, so the game's local offsets (0.15 for the chest, 0.3 above the
/// head) fall where they should; the model inside is scaled back, so the character stands <see cref="Rig.Height"/>
/// tall in the world. Unturned, it faces +x; turned 90° about the vertical, it faces the camera.
/// </remarks>
public static partial class CharacterTemplates
{
    public const float RootScale = 5;

    /// <summary>Heavy enough that a light crate does not shove a standing character about.</summary>
    private const float StandingMass = 40;

    private const float StandingRadius = 0.26f;

    /// <summary>Builds a character of class <typeparamref name="T"/> wearing <paramref name="skin"/>.</summary>
    public static SceneObject Build<T>(Material skin, Action<T>? setUp = null) where T : Character, new()
    {
        var (tag, prefix) = typeof(T) switch
        {
            var type when typeof(Characters.Hero).IsAssignableFrom(type) => ("Player", Character.OtherRigPrefix),
            var type when type == typeof(Enemy) => ("Enemy", Character.EnemyRigPrefix),
            _ => ("Civilian", Character.OtherRigPrefix),
        };
        var root = new SceneObject(typeof(T).Name) { Tag = tag };
        root.Transform.LocalScale = new Vector3(RootScale);
        root.With<Body>(body =>
        {
            body.mass = StandingMass;
            // Standing upright in the plane: a standing character slides and falls, it never topples.
            body.constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotation;
        });
        root.With<CapsuleCollider>(capsule =>
        {
            capsule.direction = 1;
            capsule.radius = StandingRadius / RootScale;
            capsule.height = Rig.Height / RootScale;
            capsule.center = new Vector3(0, Rig.Height / RootScale / 2, 0);
        });

        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(1 / RootScale);
        // The model looks along its own +z; the character faces +x.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var bones = Skeleton(model.Transform, prefix);
        var renderer = new SceneObject("Skin", model.Transform).AddComponent<SkinnedMeshRenderer>();
        renderer.material = skin;
        renderer.bones = bones;
        renderer.bindPoses = Rig.BindPoses();
        Ragdoll(bones);

        root.With<Animator>(animator => animator.Controller = CharacterClips.Controller);
        if (typeof(Characters.Hero).IsAssignableFrom(typeof(T)))
        {
            root.With<AimIK>(aim =>
            {
                aim.SetHand(bones[(int)Bone.HandR], Vector3.UnitX);
                aim.weight = 0;
            });
        }

        var rig = bones[(int)Bone.Pelvis].SceneObject;
        root.With<T>(character =>
        {
            character.RagDollRig = rig;
            // The blade and the rocket leave from the hand that the arm aims, and the aim line starts there.
            if (character is LaunchingHero launching)
                launching.handPosition = bones[(int)Bone.HandR];
            setUp?.Invoke(character);
        });
        return root;
    }

    public static SceneObject Enemy(Villain kind, Action<Enemy>? setUp = null) =>
        Build<Enemy>(CharacterMaterials.Enemy((int)kind), enemy =>
        {
            enemy.type = kind;
            setUp?.Invoke(enemy);
        });

    public static SceneObject Hostage(Civilian kind, Action<Hostage>? setUp = null) =>
        Build<Hostage>(CharacterMaterials.Hostage((int)kind), hostage =>
        {
            hostage.type = kind;
            setUp?.Invoke(hostage);
        });

    /// <summary>A hero in its first skin; the level puts on the one the player chose.</summary>
    public static SceneObject Hero<T>(Action<T>? setUp = null) where T : Characters.Hero, new() =>
        Build(CharacterMaterials.Hero(typeof(T).Name), setUp);

    /// <summary>The rig's bones as objects at their bind pose, named with the rig's prefix.</summary>
    private static Transform[] Skeleton(Transform parent, string prefix)
    {
        var bones = new Transform[Rig.BoneCount];
        for (var index = 0; index < bones.Length; index++)
        {
            var bone = (Bone)index;
            var above = Rig.ParentOf(bone) is { } up ? bones[(int)up] : parent;
            bones[index] = new SceneObject(prefix + Rig.NameOf(bone), above).Transform;
            bones[index].LocalPosition = Rig.OffsetOf(bone);
        }

        return bones;
    }
}
