using Carom.Blocks;
using Carom.Clipper;

namespace Carom.Content.Templates;

public static partial class BlockTemplates
{
    /// <summary>Where a destructible face stands: in front of the play plane, its walls reaching back through it.</summary>
    public const float FaceDepth = -2;

    private const float CutWidth = 0.22f;

    // As wide as the ink of the pictures: five SVG units.
    private const float RimWidth = 0.05f;

    private static readonly Material DirtMaterial = new() { Texture = BlockArt.Dirt };
    private static readonly Material CutMaterial = new() { Texture = BlockArt.DirtEdge };

    private static readonly Template CutOutline = new("Cut", () =>
        new SceneObject("Cut").With<LineRenderer>(line =>
        {
            line.material = CutMaterial;
            line.width = CutWidth;
            line.useWorldSpace = false;
            line.sortingOrder = 1;
        }));

    private static readonly Template Rim = new("Rim", () =>
        new SceneObject("Rim").With<LineRenderer>(line =>
        {
            line.color = Palette.Ink;
            line.width = RimWidth;
            line.useWorldSpace = false;
            line.sortingOrder = 1;
        }));

    /// <summary>
    /// Dirt that the rocket's blasts eat away. It is placed by its caller at <see cref="FaceDepth"/>, unturned, its
    /// size in whole units and its edges on half units.
    /// </summary>
    public static SceneObject Destructible(Vector2 size)
    {
        var cube = new SceneObject("Destructible") { Tag = "Ground" };
        var face = new SceneObject("Face", cube.Transform).With<MeshRenderer>(renderer =>
            renderer.material = DirtMaterial);
        // Ground like any slab: the silk takes hold of it, and a body that falls on it lands with a thud.
        var edge = new SceneObject("Edge", cube.Transform) { Tag = "Ground" }
            .With<MeshCollider>()
            .With<Carom.Blocks.Wall>()
            .With<FallPlace>();
        return cube.With<DestructibleCube>(destructible =>
        {
            destructible.tiling = size;
            destructible.faceTransform = face.Transform;
            destructible.meshCollider = edge.GetComponent<MeshCollider>();
            destructible.explosionEdgePrefab = CutOutline;
            destructible.rimPrefab = Rim;
        });
    }
}
