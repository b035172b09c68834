/*
 * Checks how a skinned mesh follows its bones and reaches the draw list. The tests share Arm, a
 * character with two bones in a row, and then turn, move or scale it. They read the bone matrices
 * from the renderer itself or from the list drawn by the fixture, which is new for each test case.
 */
namespace Carom.Tests.Platform.Engine.Rendering;

public sealed class SkinnedMeshRendererTests : IDisposable
{
    private readonly RenderFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_bone_matrix_carries_the_bind_pose_to_where_the_bone_is_now()
    {
        var (skin, upper, lower) = Arm();
        // A quarter turn of the upper bone and a doubled root put the elbow at (0, 2, 0) and the
        // hand at (0, 4, 0).
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        skin.Transform.Root.LocalScale = new(2);

        var matrices = skin.BoneMatrices.ToArray();
        var elbowInMesh = new Vector3(1, 0, 0);
        var handInMesh = new Vector3(2, 0, 0);

        AssertNear(upper.Position, Vector3.Transform(Vector3.Zero, matrices[0]));
        AssertNear(lower.Position, Vector3.Transform(elbowInMesh, matrices[1]));
        AssertNear(new(0, 4, 0), Vector3.Transform(handInMesh, matrices[1]));
    }

    [Fact]
    public void A_skinned_solid_goes_into_the_list_with_one_matrix_a_bone_and_the_outfit_in_place_of_its_mesh()
    {
        var (skin, upper, _) = Arm();
        var outfit = new Mesh();
        skin.material = new Material { Toon = true, LazyOutfit = new(() => outfit) };
        // Moves a bone off its bind pose, so the matrices compared below are not all identity.
        upper.LocalPosition = new(0.5f, 0, 0);

        var list = _game.Draw();
        var solid = list.Commands[0];

        Assert.Same(outfit, solid.Solid);
        Assert.Equal(2, solid.Count);
        // For a skinned solid, Start and Count mark its range in the list's matrices, one for each
        // bone.
        Assert.Equal(skin.BoneMatrices.ToArray(), list.Matrices.Slice(solid.Start, solid.Count).ToArray());
    }

    [Fact]
    public void A_skinned_character_off_screen_is_culled_before_its_outfit_is_ever_built()
    {
        var (skin, _, _) = Arm();
        var built = false;
        skin.material = new Material { Toon = true, LazyOutfit = new(() => { built = true; return new Mesh(); }) };
        // The bones hang under the root, so the whole character goes to x = 20, far past the
        // view's 3.94.
        skin.Transform.Root.Position = new(20, 0, 0);

        Assert.Empty(_game.Draw().Commands.ToArray());
        Assert.False(built);
    }

    private static (SkinnedMeshRenderer Skin, Transform Upper, Transform Lower) Arm()
    {
        var root = new SceneObject("character");
        var upper = new SceneObject("upper", root.Transform).Transform;
        var lower = new SceneObject("lower", upper).Transform;
        lower.LocalPosition = new(1, 0, 0);
        var skin = new SceneObject("skin", root.Transform).AddComponent<SkinnedMeshRenderer>();
        skin.mesh = new Mesh();
        skin.material = new Material { Toon = true };
        skin.bones = [upper, lower];
        // A bind pose undoes the bone's place at rest. The lower bone rests at x = 1, so its
        // matrix moves by -1, and mesh point (2, 0, 0) becomes (1, 0, 0) in that bone's space.
        skin.bindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 0, 0)];
        return (skin, upper, lower);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
