using Carom.Blocks;

namespace Carom.Content.Templates;

public static partial class BlockTemplates
{
    /// <summary>From one link's pin to the next.</summary>
    public const float LinkPitch = 0.5f;

    /// <summary>A chain holds about ten times a link's mass, so links are made heavy enough for a steel plate.</summary>
    public const float LinkMass = MetalMass / 8;

    private static readonly Vector2 LinkArtSize = new(0.4f, 0.7f);
    private static readonly Vector3 LinkBox = new(0.2f, 0.45f, 0.8f);

    /// <summary>
    /// A chain hanging straight down from its anchor, at the object's origin, each link pinned to the one above and
    /// the first to the world. Links turn face and edge on by turns.
    /// </summary>
    public static SceneObject Chain(int links)
    {
        var chain = new SceneObject("Chain");
        Body? above = null;
        for (var index = 0; index < links; index++)
        {
            var link = new SceneObject($"Link{index}", chain.Transform) { Tag = "ChainLink" };
            link.Transform.LocalPosition = new Vector3(0, -LinkPitch * (index + 0.5f), 0);
            link.With<BoxCollider>(box => box.size = LinkBox);
            link.With<Body>(body =>
            {
                body.mass = LinkMass;
                body.angularDrag = 0.5f;
            });
            var pinnedTo = above;
            link.With<HingeJoint>(joint =>
            {
                joint.connectedBody = pinnedTo;
                joint.anchor = new Vector3(0, LinkPitch / 2, 0);
            });
            new SceneObject("Art", link.Transform).With<SpriteRenderer>(art =>
            {
                art.sprite = index % 2 == 0 ? BlockArt.ChainLink : BlockArt.ChainLinkSide;
                art.size = LinkArtSize;
            });
            link.With<ChainLink>();
            above = link.GetComponent<Body>();
        }

        return chain;
    }

    /// <summary>The world point where the chain's last link ends, for pinning what it holds.</summary>
    public static Vector3 ChainEnd(SceneObject chain, int links) =>
        chain.Transform.TransformPoint(new Vector3(0, -LinkPitch * links, 0));

    /// <summary>Hangs a block from the end of a chain: it gets a free body, pinned to the last link.</summary>
    public static void Hang(SceneObject chain, int links, SceneObject block)
    {
        if (links == 0)
            return;
        var last = chain.Transform.GetChild(links - 1).SceneObject.GetComponent<Body>();
        var body = block.GetComponent<Body>() ?? block.AddComponent<Body>();
        body.isKinematic = false;
        body.mass = MathF.Min(body.mass, MetalMass);
        var pin = block.Transform.InverseTransformPoint(ChainEnd(chain, links));
        block.With<HingeJoint>(joint =>
        {
            joint.connectedBody = last;
            joint.anchor = pin;
        });
    }
}
