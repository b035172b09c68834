/*
 * Checks what the render system puts into the draw list: order, merging, culling, placement,
 * materials, lines and trails. xUnit gives each test case a new instance, so each starts with an
 * empty game that has only the camera. A test adds renderers, steps the game if something must
 * happen over time, then reads commands or vertices from the list. The expected positions rest on
 * a view 14 units high on a screen 1080 by 1920, so one unit is 1920 / 14 pixels and the world
 * origin falls on (540, 960).
 */
namespace Carom.Tests.Platform.Engine.Rendering;

public sealed class RenderSystemTests : IDisposable
{
    private readonly RenderFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Renderers_draw_back_to_front_by_order_then_distance_with_effects_last()
    {
        var smoke = new SceneObject("smoke").AddComponent<ParticleSystem>();
        smoke.sprite = RenderFixture.Picture("smoke");
        smoke.bursts.Add(new(0, 5));
        smoke.rateOverTime = 0;
        _game.AddSprite("near", new(0, 0, -1));
        _game.AddSprite("far", new(0, 0, 3));
        _game.AddSprite("overlay", new(0, 0, 5), order: 2);
        // Nearest to the camera of them all, yet drawn first, because order counts before
        // distance. The overlay is the opposite case: farthest away, but near the end.
        _game.AddSprite("backdrop", new(0, 0, -5), order: -1);
        _game.AddSprite("twin-a", new(1, 0, 0));
        // The twins tie on order and distance, so they must keep the order in which they were
        // added.
        _game.AddSprite("twin-b", new(1, 0, 0));
        // The burst fires only when the game steps; without this the smoke would have nothing to
        // draw.
        _game.Runtime.Step();

        // The five particles of the smoke make one command, so its name comes once.
        Assert.Equal(["backdrop", "far", "twin-a", "twin-b", "near", "overlay", "smoke"], _game.SpritesDrawn());
    }

    [Theory]
    [InlineData(2, new[] { "sheet test", "between" })]                // nothing covers the pair: one run
    [InlineData(-2, new[] { "sheet test", "between", "sheet test" })] // what covers them keeps its place
    public void Sprites_of_one_sheet_come_together_past_what_they_do_not_overlap(float betweenX, string[] drawn)
    {
        var (near, far) = (RenderFixture.Picture("near"), RenderFixture.Picture("far"));
        SpriteSheet.Pack("test", [near, far]);
        // The packed sprite replaces the picture AddSprite made, since only the two instances
        // given to Pack lie on the sheet.
        _game.AddSprite("far", new(-2, 0, 3)).sprite = far;
        // By distance this one falls between the pair. At x = -2 it covers part of the far sprite
        // and lies under part of the near one, so joining them would change the picture. At x = 2
        // it touches neither.
        _game.AddSprite("between", new(betweenX, 0.5f, 2));
        _game.AddSprite("near", new(-2, 1, 1)).sprite = near;

        Assert.Equal(drawn, _game.SpritesDrawn());
    }

    /// <summary>
    /// The view reaches 3.94 to each side and 7 up and down. At x = 4.3 the sprite's left edge is
    /// at 3.8, inside; at x = 5 it is at 4.5, outside. At y = -7.6 the top edge is at -7.1, just
    /// below the view.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(4.3f, 0, 0, true)]   // half of a one-unit sprite still reaches into a view 3.94 wide each way
    [InlineData(5, 0, 0, false)]
    [InlineData(0, -7.6f, 0, false)]
    [InlineData(0, 0, -11, false)]   // behind the camera
    public void Only_what_the_camera_sees_is_drawn(float x, float y, float z, bool seen)
    {
        _game.AddSprite("thing", new(x, y, z));

        Assert.Equal(seen, _game.SpritesDrawn().Contains("thing"));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_renderers_are_not_drawn()
    {
        _game.AddSprite("disabled", Vector3.Zero).Enabled = false;
        _game.AddSprite("inactive", Vector3.Zero).SceneObject.SetActive(false);
        SceneObject.Destroy(_game.AddSprite("destroyed", Vector3.Zero).SceneObject);
        var back = _game.AddSprite("back", Vector3.Zero);
        // Switching a renderer off and on again must bring it back into the drawing.
        back.Enabled = false;
        back.Enabled = true;
        _game.Runtime.Step();

        Assert.Equal(["back"], _game.SpritesDrawn());
    }

    [Fact]
    public void A_renderer_kept_across_a_load_is_drawn_by_the_persistent_scene()
    {
        var kept = _game.AddSprite("kept", Vector3.Zero);
        SceneObject.KeepAcrossLoads(kept.SceneObject);
        _game.Runtime.Step();

        Assert.Equal(["kept"], _game.SpritesDrawn());
        // The renderer must now be listed by the persistent scene's own render system, not merely
        // still be visible.
        Assert.Contains(kept, _game.Runtime.Scenes.Persistent.System<RenderSystem>().Renderers);
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_maps_it_and_flips_about_its_pivot()
    {
        var sprite = _game.AddSprite("box", new(1, 2, 0));
        sprite.size = new(2, 1);
        sprite.flipX = true;
        var list = _game.Draw();

        // The box is 2 by 1 around (1, 2), so it spans x from 0 to 2 and starts at y = 1.5. Screen
        // y grows upwards, as world y does.
        var ppu = 1920 / 14f;
        var corners = list.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        Assert.Equal(540 + 0 * ppu, corners.Min(point => point.X), 0.01f);
        Assert.Equal(540 + 2 * ppu, corners.Max(point => point.X), 0.01f);
        Assert.Equal(960 + 1.5f * ppu, corners.Min(point => point.Y), 0.01f);
        // The smallest sum of X and Y picks the lower left corner. Flipping about a central pivot
        // leaves the corners in place and swaps the texture's sides, so U is 1 there rather than
        // 0.
        var leftmost = list.Vertices.ToArray().MinBy(vertex => vertex.Position.X + vertex.Position.Y);
        Assert.Equal(1, leftmost.Uv.X);
        Assert.Equal(list.WorldToScreen, _game.Camera.WorldToScreen);
    }

    [Fact]
    public void A_property_block_recolours_one_renderer_and_leaves_the_shared_material_alone()
    {
        var shared = new Material { Toon = true, Color = Color.White };
        var cube = new Mesh();
        cube.SetVertices([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)]);
        cube.SetTriangles([0, 1, 2]);
        var plain = new SceneObject("plain").AddComponent<MeshRenderer>();
        var tinted = new SceneObject("tinted").AddComponent<MeshRenderer>();
        // Both renderers share one mesh and one material, so a colour written to the material
        // itself would show on the plain one too.
        foreach (var renderer in new[] { plain, tinted })
            (renderer.mesh, renderer.material) = (cube, shared);
        tinted.properties.color = Color.Hex(0xff0000);

        var solids = _game.Draw().Commands.ToArray().Where(command => command.Solid != null).ToArray();

        Assert.Same(shared, solids[0].Material);
        Assert.NotSame(shared, solids[1].Material);
        Assert.Equal(Color.Hex(0xff0000), solids[1].Material!.Color);
        Assert.Equal(Color.White, shared.Color);
        // A second draw must reuse the recoloured material instead of making another. Index 1
        // works because the two cubes are the only commands.
        Assert.Same(solids[1].Material, _game.Draw().Commands.ToArray()[1].Material);
    }

    [Fact]
    public void A_flat_mesh_is_drawn_as_its_triangles_with_the_texture_placed_by_the_property_block()
    {
        var quad = new Mesh();
        quad.SetVertices([new(-1, -0.5f, 0), new(-1, 0.5f, 0), new(1, 0.5f, 0), new(1, -0.5f, 0)]);
        quad.SetUvs([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        quad.SetColors([Color.White, Color.White, Color.Hex(0xff0000), Color.White]);
        // Four corners and six indices give six drawn vertices, in index order, so vertices[2]
        // below is corner 2, the red one at (1, 0.5).
        quad.SetTriangles([0, 1, 2, 0, 2, 3]);
        var face = new SceneObject("face").AddComponent<MeshRenderer>();
        face.mesh = quad;
        face.material = new Material { Texture = RenderFixture.Picture("stone") };
        face.properties.textureScale = new(4, 2);
        face.Transform.Position = new(1, 1, 0);

        var list = _game.Draw();
        var vertices = list.Vertices.ToArray();

        Assert.True(list.Commands[0].Repeats);
        Assert.Equal(6, vertices.Length);
        // Corner 0 at (-1, -0.5) moves with the object to (0, 0.5), hence the middle of the screen
        // across and half a unit above it.
        Assert.Equal(new Vector2(540, 960 + 0.5f * 1920 / 14), vertices[0].Position);
        // The corner's own UV (1, 1) times the block's scale (4, 2).
        Assert.Equal(new Vector2(4, 2), vertices[2].Uv);
        Assert.Equal(DrawVertex.Pack(Color.Hex(0xff0000)), vertices[2].Tint);
        // The scale in the property block must not be written back to the material.
        Assert.Equal(Vector2.One, face.material.TextureScale);
    }

    [Theory]
    [InlineData(false, 2 * 5)] // twice a unit along the five units
    [InlineData(true, 2)] // twice over the whole line, as a beam that sets its own scale wants
    public void A_line_is_as_wide_as_asked_and_its_texture_repeats_along_its_length(bool stretch, float repeats)
    {
        var line = new SceneObject("aim").AddComponent<LineRenderer>();
        // The two segments are 2 and 3 long, 5 together. With a texture scale of 2, U runs from
        // 0.25 to 10.25, or to 2.25 when stretched.
        line.SetPositions([new(0, 0, -9), new(2, 0, -9), new(2, 3, -9)]);
        line.width = 0.5f;
        line.stretch = stretch;
        line.material = new Material { Texture = RenderFixture.Picture("dots"), TextureScale = new(2, 1) };
        line.properties.textureOffset = new(0.25f, 0);

        var list = _game.Draw();
        var vertices = list.Vertices.ToArray();
        var first = vertices.Take(6).ToArray();

        Assert.True(list.Commands[0].Repeats);
        Assert.Equal(12, vertices.Length);
        // The first segment is level, so the height of its six vertices is the width of the line.
        var across = first.Max(vertex => vertex.Position.Y) - first.Min(vertex => vertex.Position.Y);
        Assert.Equal(0.5f * 1920 / 14, across, 0.01f);
        Assert.Equal(0.25f, vertices.Min(vertex => vertex.Uv.X), 0.001f);
        Assert.Equal(0.25f + repeats, vertices.Max(vertex => vertex.Uv.X), 0.001f);
    }

    [Fact]
    public void A_looped_line_in_its_object_space_closes_and_moves_with_the_object()
    {
        var outline = new SceneObject("outline").AddComponent<LineRenderer>();
        outline.SetPositions([new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)]);
        outline.useWorldSpace = false;
        outline.loop = true;
        outline.Transform.Position = new(-2, 0, 0);

        var vertices = _game.Draw().Vertices.ToArray();
        var ppu = 1920 / 14f;

        // Four points make three segments, and the loop adds a fourth back to the start.
        Assert.Equal(4 * 6, vertices.Length);
        // The unit square has its centre half a unit from the object, which is taken off again
        // here. Averaging the vertices cancels the line's width, which spreads evenly around the
        // square.
        Assert.Equal(540 - 2 * ppu, vertices.Average(vertex => vertex.Position.X) - 0.5f * ppu, 0.5f);
        Assert.Equal(960 + 0.5f * ppu, vertices.Average(vertex => vertex.Position.Y), 0.5f);
    }

    [Fact]
    public void A_trail_follows_its_object_and_fades_away_once_it_stops()
    {
        var blade = new SceneObject("blade");
        var trail = blade.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        for (var frame = 0; frame < 20; frame++)
        {
            blade.Transform.Position = new(frame * 0.1f, 0, 0);
            _game.Runtime.Step();
        }

        // Twenty steps were made, so the oldest points must already have gone after their 0.25 s.
        Assert.InRange(trail.PointCount, 14, 17);
        Assert.NotEmpty(_game.Draw().Vertices.ToArray());

        trail.emitting = false;
        // Longer than the trail's 0.25 s, so even the last point has run out.
        _game.Run(0.3f);
        Assert.Equal(0, trail.PointCount);
        Assert.Empty(_game.Draw().Vertices.ToArray());
    }

    [Fact]
    public void Drawing_a_warm_scene_allocates_nothing_and_changes_nothing()
    {
        _game.AddSprite("sprite", Vector3.Zero);
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One, new(2, 0, 0)]);
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        var sparks = new SceneObject("sparks").AddComponent<ParticleSystem>();
        sparks.looping = true;
        sparks.colorOverLifetime = ColorGradient.FadeOut(Color.White);
        sparks.sizeOverLifetime = Curve.Line(1, 0);
        var skin = new SceneObject("skin").AddComponent<SkinnedMeshRenderer>();
        skin.bones = [skin.Transform, new SceneObject("bone").Transform];
        skin.bindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        skin.mesh = new Mesh();
        skin.material = new Material { Toon = true };
        // Warms the scene up: buffers grow and caches fill in these frames, so that their cost is
        // not counted below. Moving the trail gives it points to draw.
        for (var frame = 0; frame < 30; frame++)
        {
            trail.Transform.Position = new(frame * 0.1f, 0, 0);
            _game.Runtime.Step();
            _game.Draw();
        }

        var frameBefore = Time.FrameCount;
        var particles = sparks.ParticleCount;
        // The counter covers this thread only, so tests running on others do not disturb it.
        // Between the two readings there is nothing but drawing, and no step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var again = 0; again < 10; again++)
            _game.Draw();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(frameBefore, Time.FrameCount);
        Assert.Equal(particles, sparks.ParticleCount);
    }
}
