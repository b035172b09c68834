namespace Carom.Tests.Platform.Engine.Physics;

public sealed class JointTests : IDisposable
{
    private const float LinkLength = 0.3f;
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_chain_on_hinges_holds_a_load_of_eight_links_and_swings_in_the_plane()
    {
        var links = Chain(count: 6, top: new(0, 4));
        var load = _scene.Crate(new(0, 4 - 6 * LinkLength - 0.25f), mass: 8);
        load.SceneObject.With<HingeJoint>(hinge =>
        {
            hinge.connectedBody = links[^1];
            hinge.anchor = new Vector3(0, 0.25f, 0);
        });
        _scene.Step();
        load.Velocity = new Vector3(3, 0, 0);

        _scene.Seconds(3);

        var reach = Vector3.Distance(new Vector3(0, 4, 0), load.Transform.Position);
        Assert.InRange(reach, 6 * LinkLength + 0.2f, 6 * LinkLength + 0.35f);
        Assert.All(links, link => Assert.Equal(0, link.Transform.Position.Z));
    }

    [Fact]
    public void Breaking_a_link_drops_what_hangs_below_it()
    {
        var links = Chain(count: 4, top: new(0, 4));
        _scene.Seconds(1);

        SceneObject.Destroy(links[2].GetComponent<HingeJoint>());
        _scene.Seconds(1);

        Assert.Equal(4 - 1.5f * LinkLength, links[1].Transform.Position.Y, 0.05f);
        Assert.True(links[3].Transform.Position.Y < 0, $"the loose end is at {links[3].Transform.Position}");
    }

    private Body[] Chain(int count, Vector2 top)
    {
        var links = new Body[count];
        for (var index = 0; index < count; index++)
        {
            var link = new SceneObject("ChainLink") { Tag = "ChainLink" };
            link.Transform.Position = new Vector3(top.X, top.Y - (index + 0.5f) * LinkLength, 0);
            link.With<CapsuleCollider>(capsule => (capsule.radius, capsule.height) = (0.06f, LinkLength + 0.12f));
            var above = index == 0 ? null : links[index - 1];
            link.With<Body>();
            link.With<HingeJoint>(hinge =>
            {
                hinge.connectedBody = above;
                hinge.anchor = new Vector3(0, LinkLength / 2, 0);
            });
            links[index] = link.GetComponent<Body>()!;
        }

        return links;
    }
}
