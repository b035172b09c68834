using Carom.Characters;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Watches one attempt frame by frame for what the player would have to see and cannot: the hero standing or
/// clinging out of view, a weapon meeting a block out of view, and a block that the attempt moves or breaks
/// starting out of view. Only the hero is followed all the way: an enemy that drops out of the picture is on its
/// way to its death, which is the effect the player wants to see begin, not a place the player must reach.
/// </summary>
internal sealed class ViewWatch : IDisposable
{
    /// <summary>Further than this from where it started, a block has been moved by the attempt.</summary>
    private const float Moved = 0.25f;

    /// <summary>How far round a flying weapon counts as where it meets something: its radius and a little more.</summary>
    private const float Reach = 0.3f;

    /// <summary>
    /// How far round the hero's chest a block is one she clings to: she hangs 0.5 off a wall. A hero standing on the
    /// floor beside a wall is 0.7 from it, and the floor itself is no hold worth showing.
    /// </summary>
    private const float HoldReach = 0.6f;

    /// <summary>A block that the hero holds on to shows at least this much of itself, across and up, in view.</summary>
    private const float LeastShown = 0.25f;

    private const float Chest = 0.7f;

    private readonly GameHarness _game;
    private readonly Character? _hero;
    private readonly Vector3 _heroStart;
    private readonly Transform? _attempt;
    private readonly List<(Transform Block, Vector3 Start)> _blocks;
    private readonly HashSet<int> _stillAlone;
    private readonly HashSet<object> _told = new(ReferenceEqualityComparer.Instance);

    /// <param name="movesAlone">The places of the blocks that move with nobody touching them, such as those on a
    /// path; they are no sign of the attempt.</param>
    public ViewWatch(GameHarness game, IEnumerable<int> movesAlone)
    {
        _game = game;
        _hero = game.Levels.currentHero;
        _heroStart = _hero?.Transform.Position ?? Vector3.Zero;
        _attempt = game.Levels.Attempt?.Transform;
        _stillAlone = [.. movesAlone];
        _blocks = Blocks(game);
        // Where she starts counts as much as where she goes.
        Look();
        game.Stepped += Look;
    }

    public List<string> Problems { get; } = [];

    public void Dispose() => _game.Stepped -= Look;

    /// <summary>The places, among the attempt's blocks, of those that have moved or gone since it began.</summary>
    public static IEnumerable<int> MovedBlocks(IReadOnlyList<(Transform Block, Vector3 Start)> blocks) =>
        Enumerable.Range(0, blocks.Count).Where(index => HasMoved(blocks[index].Block, blocks[index].Start));

    /// <summary>The attempt's blocks and where each stands now, in the order the level builds them.</summary>
    public static List<(Transform Block, Vector3 Start)> Blocks(GameHarness game) =>
        game.Levels.Attempt is { } attempt
            ? [.. attempt.Transform.Children.Where(child => child.SceneObject.GetComponent<Character>() == null)
                .Select(child => (child, child.Position))]
            : [];

    private static bool HasMoved(Transform block, Vector3 start) =>
        block.SceneObject.IsDestroyed || !block.SceneObject.ActiveInHierarchy ||
        Vector3.Distance(block.Position, start) > Moved;

    private void Look()
    {
        if (_hero is { isDead: false, RagDollOn: false, IsDestroyed: false })
        {
            // Where she stands at the start is the level's own rule; this one follows where the solution takes her.
            if (Vector3.Distance(_hero.Transform.Position, _heroStart) > Moved &&
                !LevelCheck.CharacterInView(_hero.Transform.Position))
                Tell(_hero, $"{LevelCheck.Describe(_hero, _hero.Transform.Position)} goes out of view");
            foreach (var held in Holds(_hero))
                Tell(held, $"the hero holds on to the {Name(held)} at {Say(held.Position)}, which is hardly in view");
        }

        for (var index = 0; index < _blocks.Count; index++)
        {
            var (block, start) = _blocks[index];
            if (_stillAlone.Contains(index) || _told.Contains(block) || !HasMoved(block, start))
                continue;
            if (!LevelCheck.PointInView(new Vector2(start.X, start.Y)))
                Tell(block, $"the {Name(block)} at {Say(start)}, which the solution moves, starts out of view");
            else
                _told.Add(block);
        }

        if (AimController.Instance is not { } aim)
            return;
        foreach (var weapon in aim.Weapons)
        {
            if (!weapon.ActiveInHierarchy || weapon.IsDestroyed)
                continue;
            var at = weapon.Transform.Position;
            if (LevelCheck.PointInView(new Vector2(at.X, at.Y)))
                continue;
            foreach (var met in Met(weapon, at))
                Tell(met, $"the solution meets the {Name(met)} out of view, at {Say(at)}");
        }
    }

    /// <summary>The level's blocks that a flying weapon touches where it is.</summary>
    private IEnumerable<Transform> Met(SceneObject weapon, Vector3 at)
    {
        if (PhysicsWorld.Of(weapon) is not { } physics)
            yield break;
        foreach (var collider in physics.OverlapSphere(at, Reach))
        {
            var found = collider.SceneObject;
            if (found == weapon || found.Transform.IsChildOf(weapon.Transform) || found.Tag == "RestrictedArea" ||
                collider.isTrigger)
                continue;
            if (Block(found.Transform) is { } block && found.GetComponentInParent<Character>() == null)
                yield return block;
        }
    }

    /// <summary>The blocks right by the hero that show too little of themselves for a player to see her hold.</summary>
    private IEnumerable<Transform> Holds(Character hero)
    {
        var chest = hero.Transform.Position + new Vector3(0, Chest, 0);
        if (PhysicsWorld.Of(hero.SceneObject) is not { } physics)
            yield break;
        foreach (var collider in physics.OverlapSphere(chest, HoldReach))
        {
            if (collider.isTrigger || collider.SceneObject.Tag is "RestrictedArea" ||
                collider.SceneObject.GetComponentInParent<Character>() != null ||
                Block(collider.SceneObject.Transform) is not { } block)
                continue;
            var bounds = collider.Bounds;
            var across = Math.Min(bounds.Max.X, RestingView.HalfWidth) - Math.Max(bounds.Min.X, -RestingView.HalfWidth);
            var up = Math.Min(bounds.Max.Y, RestingView.PlayTop) - Math.Max(bounds.Min.Y, RestingView.PlayBottom);
            if (across < LeastShown || up < LeastShown)
                yield return block;
        }
    }

    /// <summary>The object of the attempt that a part belongs to.</summary>
    private Transform? Block(Transform part)
    {
        for (var at = part; at != null; at = at.Parent)
        {
            if (at.Parent == _attempt)
                return at;
        }

        return null;
    }

    private void Tell(object what, string problem)
    {
        if (_told.Add(what))
            Problems.Add(problem);
    }

    private static string Name(Transform block) => block.SceneObject.Name.ToLowerInvariant();

    private static string Say(Vector3 at) => Solver.Say([at.X, at.Y]);
}
