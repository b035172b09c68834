/*
 * Checks particle systems through a headless game: seeding, lifetime, pooling, shapes, simulation
 * space, looping and gravity. Most tests start from Splash, a single burst, and change only the
 * settings they are about. They then step the game and look either at the system's own state or at
 * the vertices it draws, which Positions turns back into world points. Each test makes its own
 * RenderFixture first and disposes it at the end.
 */
namespace Carom.Tests.Platform.Engine.Rendering;

public sealed class ParticleSystemTests
{
    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        var first = Record(seed: 7);
        var again = Record(seed: 7);
        var other = Record(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_burst_lives_out_its_lifetime_and_then_destroys_its_object()
    {
        using var game = new RenderFixture();
        var blood = Splash();
        blood.stopAction = StopAction.Destroy;
        game.Runtime.Step();

        Assert.Equal(12, blood.ParticleCount);
        Assert.True(blood.IsPlaying && blood.IsAlive);
        // The shortest life is 0.5 s, so the burst is still alive after 0.45 s. Another 0.2 s
        // passes the longest, 0.6 s, and the stop action must have run by then.
        game.Run(0.45f);
        Assert.True(blood.IsAlive);
        game.Run(0.2f);
        Assert.False(blood.IsAlive);
        Assert.False(blood.SceneObject.Exists());
    }

    [Fact]
    public void Pooled_copies_of_a_template_play_on_their_own_and_come_back_clean()
    {
        using var game = new RenderFixture();
        var template = new Template("blood", () =>
        {
            var root = new SceneObject();
            // The template is inactive, so its copies are inactive too and must not play until
            // they are switched on.
            root.SetActive(false);
            root.With<ParticleSystem>(blood =>
            {
                blood.rateOverTime = 0;
                blood.bursts.Add(new(0, 8));
                blood.startLifetime = 0.3f;
                blood.duration = 0.2f;
            });
            return root;
        });
        var pool = new[] { template.Instantiate(), template.Instantiate() }.Select(o => o.GetComponent<ParticleSystem>()!)
            .ToArray();
        Assert.All(pool, blood => Assert.False(blood.IsPlaying));

        pool[0].SceneObject.SetActive(true);
        pool[0].Play();
        game.Runtime.Step();
        Assert.Equal([8, 0], pool.Select(blood => blood.ParticleCount));

        pool[0].Stop(clear: true);
        pool[0].SceneObject.SetActive(false);
        game.Run(0.1f);
        Assert.All(pool, blood => Assert.False(blood.IsAlive));
        // Playing and clearing a copy must leave the template's own list with its one burst.
        Assert.Single(template.Get<ParticleSystem>()!.bursts);
    }

    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Circle)]
    public void Particles_start_inside_their_shape_and_fly_outwards(ParticleShape shape)
    {
        using var game = new RenderFixture();
        var puff = Splash();
        puff.shape = shape;
        puff.startSpeed = 1;
        puff.startLifetime = 10;
        // At speed 1 a particle is about 1 unit from its start after 1 s, and a life of 10 s keeps
        // the whole burst there to be measured. The 0.15 above 1 leaves room for the offset at
        // which it starts.
        game.Run(1);

        // What the camera sees of each particle: the view hides how far along z it went.
        var cloud = Positions(game).Select(point => new Vector2(point.X, point.Y)).ToArray();
        Assert.All(cloud, point => Assert.InRange(point.Length(), 0, 1.15f));
        // A circle throws its particles in the plane of the view, so none may look nearer than
        // 0.95. A sphere also throws them along z, which the view shortens, so it has no such
        // lower limit.
        if (shape == ParticleShape.Circle)
            Assert.All(cloud, point => Assert.InRange(point.Length(), 0.95f, 1.15f));
        if (shape == ParticleShape.Cone)
            Assert.All(cloud, point => Assert.True(point.Y > 0.85f));
        else
            Assert.True(cloud.Any(point => point.X < -0.2f) && cloud.Any(point => point.X > 0.2f));
    }

    [Fact]
    public void World_particles_stay_behind_when_the_object_moves_and_local_ones_go_with_it()
    {
        using var game = new RenderFixture();
        var world = Splash();
        world.simulationSpace = SimulationSpace.World;
        world.startSpeed = 0;
        var local = Splash();
        local.startSpeed = 0;
        // The bursts must fire at the origin before the objects move, or both clouds would start
        // at x = 2.
        game.Runtime.Step();
        world.Transform.Position = new(2, 0, 0);
        local.Transform.Position = new(2, 0, 0);

        world.TryGetBounds(out var left);
        local.TryGetBounds(out var moved);
        Assert.InRange(left.Center.X, -0.2f, 0.2f);
        Assert.InRange(moved.Center.X, 1.8f, 2.2f);
    }

    [Fact]
    public void A_looping_system_keeps_emitting_until_stopped_and_a_cleared_one_shows_nothing()
    {
        using var game = new RenderFixture();
        var fire = new SceneObject("fire").AddComponent<ParticleSystem>();
        fire.looping = true;
        fire.rateOverTime = 30;
        fire.startLifetime = 0.5f;
        game.Run(3);
        // At 30 a second, each living 0.5 s, about 15 are alive at once.
        Assert.InRange(fire.ParticleCount, 12, 18);

        fire.Stop();
        game.Run(0.6f);
        Assert.False(fire.IsAlive);
        Assert.False(fire.IsPlaying);
        Assert.True(fire.SceneObject.Exists());

        fire.Play();
        game.Run(0.2f);
        // The system is still playing, and no step runs before the draw, so the empty list is the
        // work of Clear alone.
        fire.Clear();
        Assert.Empty(game.Draw().Vertices.ToArray());
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_colour_over_life_fades_them()
    {
        using var game = new RenderFixture();
        var drops = Splash();
        drops.startSpeed = 0;
        drops.gravityModifier = 1;
        drops.startLifetime = 1;
        drops.colorOverLifetime = ColorGradient.FadeOut(Color.White);
        game.Run(0.5f);

        // Falling from rest for 0.5 s at about 9.81 covers 0.5 * 9.81 * 0.25 = 1.23. The range
        // around it allows for the start offset and the frame steps.
        Assert.All(Positions(game), point => Assert.InRange(point.Y, -1.4f, -1.0f));
        // The top byte of the tint is alpha. Half way through a life of 1 s the fade has taken
        // about half of it.
        var alpha = (game.Draw().Vertices[0].Tint >> 24) / 255f;
        Assert.InRange(alpha, 0.45f, 0.55f);
    }

    private static ParticleSystem Splash()
    {
        var splash = new SceneObject("splash").AddComponent<ParticleSystem>();
        splash.rateOverTime = 0;
        splash.duration = 0.3f;
        splash.bursts.Add(new(0, 12));
        splash.startLifetime = new(0.5f, 0.6f);
        splash.startSpeed = new(2, 4);
        splash.shape = ParticleShape.Sphere;
        return splash;
    }

    /// <summary>
    /// A particle is two triangles, so six vertices. The two corners on the shared diagonal count
    /// twice, but they lie opposite each other, so the average is still the centre. Both callers
    /// read only X and Y of the result.
    /// </summary>
    private static Vector3[] Positions(RenderFixture game)
    {
        var list = game.Draw();
        var toWorld = Matrix4x4.Invert(list.WorldToScreen, out var inverse) ? inverse : Matrix4x4.Identity;
        return
        [
            .. list.Vertices.ToArray().Chunk(6).Select(quad =>
                Vector3.Transform(new Vector3(quad.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / 6, 10),
                    toWorld)),
        ];
    }

    /// <summary>
    /// Turns one second of play into text, so that two runs compare vertex by vertex. Steady
    /// emission and a colour range give the seed more to decide than the burst alone.
    /// </summary>
    private static string Record(int seed)
    {
        using var game = new RenderFixture(seed);
        var sparks = Splash();
        sparks.rateOverTime = 40;
        sparks.looping = true;
        sparks.startColor = new(Color.White, Color.Black);
        game.Run(1);
        return string.Join(";", game.Draw().Vertices.ToArray().Select(vertex => $"{vertex.Position}{vertex.Tint}"));
    }
}
