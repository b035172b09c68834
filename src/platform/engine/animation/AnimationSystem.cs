namespace Carom.Engine;

/// <summary>
/// Poses a scene's skeletons once a frame: every animator first, then the aim solvers, which bend the animated pose.
/// </summary>
public sealed class AnimationSystem : SceneSystem
{
    private readonly List<Animator> _animators = [];
    private readonly List<AimIK> _solvers = [];

    public IReadOnlyList<Animator> Animators => _animators;

    public IReadOnlyList<AimIK> Solvers => _solvers;

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Add(AimIK solver)
    {
        if (!_solvers.Contains(solver))
            _solvers.Add(solver);
    }

    internal void Remove(AimIK solver) => _solvers.Remove(solver);

    protected internal override void Animate()
    {
        var deltaTime = Clock.Current?.DeltaTime ?? Clock.FrameSeconds;
        foreach (var animator in _animators.ToArray())
        {
            if (Belongs(animator))
                Guard(animator, () => animator.Animate(deltaTime));
        }

        foreach (var solver in _solvers.ToArray())
        {
            if (Belongs(solver))
                Guard(solver, solver.Solve);
        }
    }

    /// <summary>Whether a component still runs here; one that has gone to another scene is handed to that scene.</summary>
    private bool Belongs(Component component)
    {
        if (component.SceneObject.Scene == Scene)
            return component.IsActiveAndEnabled;
        _animators.Remove(component as Animator ?? null!);
        _solvers.Remove(component as AimIK ?? null!);
        if (component.IsActiveAndEnabled && component.SceneObject.Scene is { } other)
        {
            if (component is Animator animator)
                other.System<AnimationSystem>().Add(animator);
            else if (component is AimIK solver)
                other.System<AnimationSystem>().Add(solver);
        }

        return false;
    }

    private static void Guard(Component component, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Exception(error, component.ToString());
        }
    }
}
