namespace Carom.Engine;

/// <summary>
/// A part of the engine that serves a whole scene: its physics, its animation, what it draws. The frame loop calls
/// each system's steps at their place in the frame, in the order of <see cref="Order"/>.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Systems with a lower order step first, and draw first (further back).</summary>
    public virtual int Order => 0;

    protected internal virtual void Attach()
    {
    }

    protected internal virtual void Detach()
    {
    }

    /// <summary>Physics and its callbacks.</summary>
    protected internal virtual void Simulate()
    {
    }

    /// <summary>Pointer callbacks and the canvas.</summary>
    protected internal virtual void HandlePointer()
    {
    }

    /// <summary>Animation and inverse kinematics, after the per-frame steps.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>Adds what the scene shows. Drawing never changes state.</summary>
    protected internal virtual void Draw(DrawList list)
    {
    }
}
