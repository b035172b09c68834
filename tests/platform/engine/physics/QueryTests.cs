/*
 * Tests rays, sphere casts and overlaps against boxes and meshes, and how bodies rest on mesh
 * colliders. The query tests ask the static Physics class straight after building their scene,
 * without stepping a frame, so new colliders have to be visible to queries at once. The mesh tests
 * step the scene as well, to see bodies land on faces or pass them. Quad builds the two-triangle
 * face for the seam test.
 */
namespace Carom.Tests.Platform.Engine.Physics;

using Physics = Carom.Engine.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_ray_that_starts_inside_a_collider_sees_past_it_and_sees_triggers()
    {
        _scene.Wall(new(0, 0), new(2, 2), "Inside");
        var zone = _scene.Wall(new(4, 0), new(1, 1), "Zone");
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        _scene.Wall(new(7, 0), new(1, 1), "Far");

        // The origin is inside the first box, which is passed over; the trigger's near face at 4 -
        // 0.5 = 3.5 is the first hit.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));

        Assert.Equal("Zone", hit.Collider.Name);
        Assert.Equal(3.5f, hit.Distance, 0.001f);
        Assert.Equal(new Vector3(3.5f, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        // The limit of 3 ends the ray before the zone at 3.5.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, maxDistance: 3));
        Assert.Equal(["Zone", "Far"], Physics.RaycastAll(Vector3.Zero, Vector3.UnitX).Select(h => h.Collider.Name));
    }

    [Fact]
    public void Layers_hide_colliders_from_rays()
    {
        var ignored = _scene.Wall(new(1, 0), new(0.5f, 1), "Ignored");
        ignored.Layer = Physics.IgnoreRaycastLayer;
        var hidden = _scene.Wall(new(2, 0), new(1, 1), "Hidden");
        hidden.Layer = 3;
        _scene.Wall(new(5, 0), new(1, 1), "Seen");

        // Bit n of a mask stands for layer n, so clearing bit 3 hides the box on layer 3. The
        // default mask already leaves out the ignored layer, and only the farthest box remains.
        var allButHidden = Physics.DefaultRaycastLayers & ~(1 << 3);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, layerMask: allButHidden));
        Assert.Equal("Seen", hit.Collider.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal("Hidden", hit.Collider.Name);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, layerMask: Physics.AllLayers));
        Assert.Equal("Ignored", hit.Collider.Name);
    }

    [Fact]
    public void A_ray_down_the_seam_of_a_mesh_quad_does_not_slip_through()
    {
        var face = Quad(new(-1, -1), new(1, 1), z: -2);
        var slipped = 0;
        // Rays along the camera's view, right on the diagonal the two triangles share.
        for (var step = -9; step <= 9; step++)
        {
            var along = step / 10f;
            var origin = new Vector3(along, along, -10);
            // Hitting a different collider counts as slipping through as well, not just hitting
            // nothing.
            if (!Physics.Raycast(origin, Vector3.UnitZ, out var hit) || hit.Collider != face)
                slipped++;
            else
                Assert.Equal(8, hit.Distance, 0.01f);
        }

        Assert.Equal(0, slipped);
    }

    [Fact]
    public void Overlaps_come_sorted_by_collider_and_sphere_casts_find_the_first_surface()
    {
        var ground = _scene.Wall(new(0, -1), new(10, 1));
        var zone = _scene.Wall(new(0, 0.5f), new(1, 1), "Zone");
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        var crate = _scene.Crate(new(0.6f, 0));
        crate.useGravity = false;
        _scene.Wall(new(5, 0), new(1, 1), "Far");

        // The sphere reaches down to -0.6, past the ground's top at -0.5; up to 0.2, into the zone
        // that begins at 0; and right to 0.4, past the crate's side at 0.35. The far box stays out
        // of reach.
        var found = Physics.OverlapSphere(new Vector3(0, -0.2f, 0), 0.4f);

        Assert.Equal(["Ground", "Zone", "Crate"], found.Select(c => c.Name));
        // The order follows the ids, not the distance, so results do not depend on how the world
        // stores its colliders.
        Assert.True(found.Select(c => c.Id).SequenceEqual(found.Select(c => c.Id).Order()));
        Assert.True(Physics.SphereCast(new Vector3(-3, 3, 0), 0.25f, -Vector3.UnitY, out var hit));
        Assert.Same(ground.GetComponent<BoxCollider>(), hit.Collider);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-4f);
        // The centre stops one radius above the ground's top, at -0.25, having come down from 3.
        Assert.Equal(3.25f, hit.Distance, 0.001f);
    }

    [Fact]
    public void Mesh_faces_are_solid_from_the_front_only_and_thin_triangles_are_dropped()
    {
        var floor = new Mesh();
        // Seen from above, the corners run clockwise: the front faces up. The last triangle has no area.
        floor.SetVertices([new(-3, 0, -1), new(-3, 0, 1), new(3, 0, 1), new(3, 0, -1), new(4, 0, 1)]);
        // The last triangle uses corner 2 twice, so it is dropped and the collider counts two.
        floor.SetTriangles([0, 1, 2, 0, 2, 3, 2, 2, 4]);
        var collider = new SceneObject("Floor").AddComponent<MeshCollider>();
        collider.SharedMesh = floor;
        var above = _scene.Ball(new(-1, 1));
        var below = _scene.Ball(new(1, -1));
        // Launched at 8, the ball would rise about 3.3 from -1 if nothing stopped it. It has to
        // pass the face from behind, then land on the front when it falls back.
        below.Velocity = new Vector3(0, 8, 0);

        var highest = below.Transform.Position.Y;
        for (var frame = 0; frame < 90; frame++)
        {
            _scene.Step();
            highest = MathF.Max(highest, below.Transform.Position.Y);
        }

        Assert.Equal(2, collider.TriangleCount);
        Assert.InRange(above.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(highest > 1, "a ball from behind passes the face");
        Assert.InRange(below.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_rebuilt_mesh_keeps_what_rests_on_it_in_contact()
    {
        var shelf = new Mesh();
        shelf.SetVertices([new(-3, 0, -1), new(-3, 0, 1), new(3, 0, 1), new(3, 0, -1)]);
        shelf.SetTriangles([0, 1, 2, 0, 2, 3]);
        var collider = new SceneObject("Shelf").AddComponent<MeshCollider>();
        collider.SharedMesh = shelf;
        var crate = _scene.Crate(new(1, 0.5f));
        var log = crate.SceneObject.AddComponent<ContactLog>();
        _scene.Seconds(1);

        // The face loses its left half, as a blast would cut it.
        shelf.SetVertices([new(0, 0, -1), new(0, 0, 1), new(3, 0, 1), new(3, 0, -1)]);
        _scene.Seconds(0.5f);

        // A single enter means that the rebuild did not end the contact and start a new one under
        // the resting crate.
        Assert.Equal(1, log.Count("enter Shelf"));
        Assert.Equal("stay Shelf", log.lines[^1]);
        // The removed half must be gone for queries too, although the mesh was not assigned to the
        // collider again.
        Assert.False(Physics.Raycast(new Vector3(-1, 1, 0), -Vector3.UnitY));
    }

    private static MeshCollider Quad(Vector2 min, Vector2 max, float z)
    {
        var mesh = new Mesh();
        // Facing the camera: clockwise as the camera sees it.
        mesh.SetVertices([new(min.X, min.Y, z), new(min.X, max.Y, z), new(max.X, max.Y, z), new(max.X, min.Y, z)]);
        // Both triangles share the edge from corner 0 to corner 2, the diagonal from min to max
        // that the seam test aims at.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        var collider = new SceneObject("Face").AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }
}
