namespace Carom.Engine;

/// <summary>
/// Poses a scene's skeletons once a frame: every animator first, then the aim solvers, which bend the animated pose.
/// </summary>
public sealed class AnimationSystem : SceneSystem
{
    private readonly List<Animator> _animators = [];
    private readonly List<AimIK> _solvers = [];
    private readonly List<Animator> _animating = [];
    private readonly List<AimIK> _solving = [];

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
        // Copies, as a step may switch a component off; kept between frames so that a frame allocates nothing.
        var deltaTime = Clock.Current?.DeltaTime ?? Clock.FrameSeconds;
        _animating.AddRange(_animators);
        foreach (var animator in _animating)
        {
            if (!Belongs(animator))
                continue;
            try
            {
                animator.Animate(deltaTime);
            }
            catch (Exception error)
            {
                Log.Exception(error, animator.ToString());
            }
        }

        _animating.Clear();
        _solving.AddRange(_solvers);
        foreach (var solver in _solving)
        {
            if (!Belongs(solver))
                continue;
            try
            {
                solver.Solve();
            }
            catch (Exception error)
            {
                Log.Exception(error, solver.ToString());
            }
        }

        _solving.Clear();
    }

    /// <summary>Whether a component still runs here; one that has gone to another scene is handed to that scene.</summary>
    private bool Belongs(Component component)
    {
        if (component.SceneObject.Scene == Scene)
            return component.IsActiveAndEnabled;
        var other = component.IsActiveAndEnabled ? component.SceneObject.Scene?.System<AnimationSystem>() : null;
        if (component is Animator animator)
        {
            _animators.Remove(animator);
            other?.Add(animator);
        }
        else if (component is AimIK solver)
        {
            _solvers.Remove(solver);
            other?.Add(solver);
        }

        return false;
    }
}
