namespace Carom.Engine;

/// <summary>
/// Draws a toon solid that bends with a skeleton: each bone's matrix takes a vertex from the mesh's bind pose into
/// the world through that bone's transform. A material with an outfit draws the outfit in place of the mesh.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? mesh;
    public Material? material;

    /// <summary>The transforms that the mesh's bone indices name, in that order.</summary>
    public Transform[] bones = [];

    /// <summary>For each bone, the matrix from the mesh's space into the bone's own when the mesh was bound.</summary>
    public Matrix4x4[] bindPoses = [];

    /// <summary>How far, in the mesh's units, the skin reaches beyond any joint: it sizes the box for culling.</summary>
    public float reach = 0.7f;

    private readonly MaterialOverride _override = new();
    private Matrix4x4[] _matrices = [];
    private Vector3[] _joints = [];
    private Matrix4x4[]? _jointsOf;

    /// <summary>This frame's skinning matrices, one for each bone, from the mesh's space to the world.</summary>
    public ReadOnlySpan<Matrix4x4> BoneMatrices
    {
        get
        {
            Refresh();
            return _matrices;
        }
    }

    public override bool TryGetBounds(out RenderBounds bounds)
    {
        bounds = default;
        if (material == null || mesh == null && material.LazyOutfit == null || bones.Length == 0)
            return false;
        Refresh();
        for (var index = 0; index < _matrices.Length; index++)
        {
            var matrix = _matrices[index];
            var joint = Vector3.Transform(JointOf(index), matrix);
            var around = RenderBounds.Around(joint, reach * ScaleOf(matrix));
            bounds = index == 0 ? around : bounds.Encapsulate(around);
        }

        return true;
    }

    protected internal override void Draw(DrawList list, in RenderView view)
    {
        if (material == null || (material.Outfit ?? mesh) is not { } drawn)
            return;
        Refresh();
        list.AddSolid(drawn, _override.Resolve(material, properties), _matrices);
    }

    private static float ScaleOf(in Matrix4x4 matrix) => MathF.Max(
        new Vector3(matrix.M11, matrix.M12, matrix.M13).Length(),
        MathF.Max(new Vector3(matrix.M21, matrix.M22, matrix.M23).Length(),
            new Vector3(matrix.M31, matrix.M32, matrix.M33).Length()));

    // The joint in the mesh's space is where the bind pose puts the bone's origin.
    private Vector3 JointOf(int bone)
    {
        if (_jointsOf != bindPoses)
        {
            _jointsOf = bindPoses;
            _joints = new Vector3[bindPoses.Length];
            for (var index = 0; index < bindPoses.Length; index++)
                _joints[index] = Matrix4x4.Invert(bindPoses[index], out var fromBone) ? fromBone.Translation : default;
        }

        return bone < _joints.Length ? _joints[bone] : Vector3.Zero;
    }

    private void Refresh()
    {
        if (_matrices.Length != bones.Length)
            _matrices = new Matrix4x4[bones.Length];
        var fallback = Transform.LocalToWorld;
        for (var index = 0; index < bones.Length; index++)
        {
            var bind = index < bindPoses.Length ? bindPoses[index] : Matrix4x4.Identity;
            var bone = bones[index];
            _matrices[index] = bind * (bone.Exists() ? bone.LocalToWorld : fallback);
        }
    }
}
