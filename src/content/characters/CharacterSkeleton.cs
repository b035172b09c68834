namespace Carom.Content;

/// <summary>Lays the shared rig out as scene objects and skins a character's mesh to it.</summary>
public static class CharacterSkeleton
{
    /// <summary>
    /// Makes one object for each bone under <paramref name="parent"/>, named as the rig names it and placed at its
    /// bind pose, and a renderer that draws <paramref name="material"/>'s outfit on them.
    /// </summary>
    public static SkinnedMeshRenderer Attach(Transform parent, Material material)
    {
        var bones = new Transform[Rig.BoneCount];
        for (var index = 0; index < bones.Length; index++)
        {
            var bone = (Bone)index;
            var above = Rig.ParentOf(bone) is { } up ? bones[(int)up] : parent;
            bones[index] = new SceneObject(Rig.NameOf(bone), above).Transform;
            bones[index].LocalPosition = Rig.OffsetOf(bone);
        }

        var renderer = new SceneObject("Body", parent).AddComponent<SkinnedMeshRenderer>();
        renderer.material = material;
        renderer.bones = bones;
        renderer.bindPoses = Rig.BindPoses();
        return renderer;
    }
}
