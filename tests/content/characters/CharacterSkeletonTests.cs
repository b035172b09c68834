/*
 * Attaches a skinned character to a scene object and checks that its bones start where the rig
 * puts them and carry the mesh when they turn. The bending test does the skinning itself on the
 * CPU: Skinned blends each rest vertex through the renderer's bone matrices, and Nearest picks the
 * vertices to compare before and after.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters;

public sealed class CharacterSkeletonTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_skinned_character_bends_its_forearm_with_its_elbow_and_leaves_the_rest_alone()
    {
        var root = new SceneObject("enemy");
        var skin = CharacterSkeleton.Attach(root.Transform, CharacterMaterials.Enemy(0));
        root.Transform.Position = new(1, 2, 0);
        var mesh = skin.material!.Outfit!;
        var elbow = skin.bones[(int)Bone.ElbowR];
        // A quarter turn about z takes +x to +y, so the forearm that pointed sideways now points
        // up.
        elbow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        var moved = Skinned(skin, mesh);

        var fist = Rig.PositionOf(Bone.HandR) + new Vector3(Rig.FistReach, 0, 0);
        // The fist keeps its distance from the elbow but lies above it: with an elbow at x 0.4 and
        // a fist at x 0.7 it would end 0.3 over the elbow.
        var bentFist = Rig.PositionOf(Bone.ElbowR) + new Vector3(0, fist.X - Rig.PositionOf(Bone.ElbowR).X, 0);
        var nearest = Nearest(mesh, moved, fist);
        // The slack is needed because the chosen vertex lies near the fist point, not on it.
        Assert.True(Vector3.Distance(moved[nearest], bentFist + new Vector3(1, 2, 0)) < 0.12f);
        var head = Nearest(mesh, mesh.Vertices.ToArray(), Rig.HeadCentre + new Vector3(0, 0.3f, 0));
        Assert.Equal(mesh.Vertices[head] + new Vector3(1, 2, 0), moved[head]);
    }

    [Fact]
    public void The_bones_are_named_and_placed_as_the_rig_says()
    {
        var root = new SceneObject("hero");
        var skin = CharacterSkeleton.Attach(root.Transform, CharacterMaterials.Hero("Umbrane"));

        foreach (var bone in Enum.GetValues<Bone>())
        {
            var transform = skin.bones[(int)bone];
            Assert.Equal(Rig.NameOf(bone), transform.SceneObject.Name);
            Assert.True(Vector3.Distance(Rig.PositionOf(bone), transform.Position) < 1e-5f);
        }

        // In the rest pose with the root at the origin, skinning must leave vertices where they
        // are, so each matrix is the identity up to rounding.
        Assert.All(skin.BoneMatrices.ToArray(), matrix => Assert.True(matrix.IsIdentity || Near(matrix, Matrix4x4.Identity)));
    }

    private static Vector3[] Skinned(SkinnedMeshRenderer skin, Mesh mesh)
    {
        var matrices = skin.BoneMatrices.ToArray();
        return
        [
            .. mesh.Vertices.Select((vertex, index) =>
            {
                var weight = mesh.BoneWeights[index];
                return Vector3.Lerp(Vector3.Transform(vertex, matrices[weight.First]),
                    Vector3.Transform(vertex, matrices[weight.Second]), weight.Blend);
            }),
        ];
    }

    /// <summary>
    /// Distances are measured on the mesh's rest positions, so the index names a vertex as it was
    /// before bending. On a tie the lowest index wins.
    /// </summary>
    private static int Nearest(Mesh mesh, Vector3[] among, Vector3 point)
    {
        var best = 0;
        for (var index = 1; index < among.Length; index++)
        {
            if (Vector3.Distance(mesh.Vertices[index], point) < Vector3.Distance(mesh.Vertices[best], point))
                best = index;
        }

        return best;
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > 1e-5f)
                    return false;
            }
        }

        return true;
    }
}
