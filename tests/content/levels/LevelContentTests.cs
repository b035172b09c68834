/*
 * Assembles one level holding every block kind and checks the tags, components, depth and joints
 * of what the builders make. The constructor replaces the hero and enemy builders with bare
 * objects, instantiates the level and runs one step, so the tests look at blocks that have already
 * lived through a frame. Tests find a block by its kind through Placed, which pairs the built
 * objects with the entries of the file. Dispose fails the test if anything was logged as an error
 * on the way.
 */
using Carom.Blocks;
using Carom.Clipper;
using Carom.Levels;

namespace Carom.Tests.Content.Levels;

public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// Metal appears twice: the first is the plain tilted block, the second is the crate that the
    /// chain names in holds. Keep them in this order, since Placed returns the first of a kind.
    /// </summary>
    private const string EveryBlock = """
        idea: One of every block
        maxShoot: 1
        minShoot3Stars: 1
        objects:
          - { kind: hero, at: [-3, -4] }
          - { kind: enemy, at: [3, -4] }
          - { kind: ground, at: [0, -5], size: [8, 1] }
          - { kind: platform, at: [1, 0], size: [2, 0.5], rotation: 15 }
          - { kind: wall, at: [-3.5, 0], size: [0.5, 4] }
          - { kind: metal, at: [0, 2], size: [1, 2], rotation: 30 }
          - { kind: wood, at: [2, -4] }
          - { kind: impaling, at: [-1, 3], size: [2, 0.6] }
          - { kind: grabbable, at: [-1, -4] }
          - { kind: destructible, at: [0, -2.5], size: [3, 1] }
          - { kind: restricted, at: [0, -9], size: [20, 2] }
          - { kind: tnt, at: [1, -4], radius: 2 }
          - { kind: chain, at: [2.5, 4], links: 3, holds: crate }
          - { kind: metal, at: [2.5, 2.25], size: [1, 0.5], id: crate }
        solution:
          - { at: 0.5, seconds: 0.2, path: [[3, -3]] }
        """;

    /// <summary>
    /// The tag and component each kind must show. Several kinds share the Ground or MetalBlock tag,
    /// so the component is what tells them apart; a chain has no tag of its own.
    /// </summary>
    private static readonly (string Kind, string Tag, Type Component)[] Kinds =
    [
        ("ground", "Ground", typeof(FallPlace)),
        ("platform", "Ground", typeof(FallPlace)),
        ("wall", "Ground", typeof(Wall)),
        ("metal", "MetalBlock", typeof(MetalBlock)),
        ("wood", "BreakableBlock", typeof(BreakableBlock)),
        ("impaling", "ImpalingBlock", typeof(ImpalingBlock)),
        ("grabbable", "MetalBlock", typeof(PinchedBlock)),
        ("destructible", "Ground", typeof(DestructibleCube)),
        ("restricted", "RestrictedArea", typeof(BoxCollider)),
        ("tnt", "TNTBlock", typeof(TNTBlock)),
        ("chain", "", typeof(ChainLink)),
    ];

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly SceneObject _level;

    public LevelContentTests()
    {
        // Clears earlier errors, so that the count checked in Dispose belongs to this test.
        Log.Reset();
        var builders = LevelContent.Blocks();
        builders.Register<HeroObject>("hero", (_, _) => new SceneObject("Hero"));
        builders.Register<EnemyObject>("enemy", (_, _) => new SceneObject("Enemy"));
        _level = builders.Assemble(LevelReader.Read(EveryBlock, "Level1.yaml"), Hero.Umbrane, 1, "Level1.yaml")
            .Instantiate();
        _runtime.Step();
    }

    public void Dispose()
    {
        // The runtime goes first, so an error logged while it shuts down is counted too.
        _runtime.Dispose();
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Every_block_kind_of_the_files_has_a_builder_and_is_known_by_its_tag()
    {
        var builders = LevelContent.Blocks();
        Assert.All(Kinds, kind => Assert.True(builders.Has(kind.Kind), kind.Kind));
        var placed = Placed();
        foreach (var (kind, tag, component) in Kinds)
        {
            var made = placed[kind];
            Assert.Equal(tag, made.Tag);
            // Looks through all components of the block and its children, and accepts a subclass
            // of the expected type.
            Assert.Contains(made.GetComponentsInChildren<object>(), component.IsInstanceOfType);
        }
    }

    [Fact]
    public void Blocks_are_deeper_than_wide_and_steel_and_spikes_have_bodies()
    {
        // Z must exceed the larger of the other two sides: a box of 8 by 1 has to be more than 8
        // deep.
        foreach (var box in _level.GetComponentsInChildren<BoxCollider>())
            Assert.True(box.size.Z > MathF.Max(box.size.X, box.size.Y), $"{box} is {box.size}");
        var placed = Placed();
        Assert.NotNull(placed["metal"].GetComponent<Body>());
        Assert.NotNull(placed["impaling"].GetComponent<Body>());
        Assert.Equal(-2, placed["destructible"].Transform.Position.Z);
    }

    [Fact]
    public void Every_surface_the_silk_holds_on_takes_its_mark_tilted_or_not()
    {
        var placed = Placed();
        Assert.NotNull(placed["ground"].GetComponent<Wall>());
        Assert.NotNull(placed["wall"].GetComponent<Wall>());
        Assert.NotNull(placed["platform"].GetComponent<Wall>());
        // The mark is looked for on the object that carries the mesh collider, not on the block's
        // root.
        Assert.NotNull(placed["destructible"].GetComponentInChildren<MeshCollider>()!.GetComponent<Wall>());
    }

    [Fact]
    public void A_chain_sets_free_the_block_it_holds_and_pins_it_to_its_last_link()
    {
        var chain = Placed()["chain"];
        // The crate is picked out by its x of exactly 2.5; the other metal block is at x 0. Moving
        // the crate in the file means changing this number.
        var held = _level.GetComponentsInChildren<MetalBlock>()
            .Single(plate => plate.Transform.Position.X == 2.5f).SceneObject;

        Assert.Equal(3, chain.GetComponentsInChildren<ChainLink>().Length);
        Assert.False(held.GetComponent<Body>()!.isKinematic);
        var pin = held.GetComponent<HingeJoint>()!;
        // Children count from 0, so child 2 is the last of the three links.
        Assert.Same(chain.Transform.GetChild(2).SceneObject.GetComponent<Body>(), pin.connectedBody);
    }

    // The first object built for each kind, in the order of the file.
    private Dictionary<string, SceneObject> Placed()
    {
        var dynamic = _level.Transform.Find("DynamicObjects")!;
        var file = LevelReader.Read(EveryBlock, "Level1.yaml");
        var placed = new Dictionary<string, SceneObject>();
        // Waypoints sit among the same children but have no entry of their own in the file; left
        // in, they would shift the pairing by index.
        var children = dynamic.Children.Where(child => !child.SceneObject.Name.StartsWith("Waypoint")).ToList();
        // Relies on each entry making exactly one child, in file order. TryAdd ignores a later
        // object of a kind that is already there.
        for (var index = 0; index < file.Objects.Count; index++)
            placed.TryAdd(file.Objects[index].Kind, children[index].SceneObject);
        return placed;
    }
}
