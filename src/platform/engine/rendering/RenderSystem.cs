using System.Runtime.InteropServices;

namespace Carom.Engine;

/// <summary>
/// Draws what the main camera sees of one scene: its enabled renderers, culled to the view and sorted back to
/// front by sorting order and then distance, with the effects last.
/// </summary>
public sealed class RenderSystem : SceneSystem
{
    private static readonly Comparison<Entry> BackToFront = Compare;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Entry> _visible = [];
    private readonly List<Renderer> _strays = [];
    private long _sequence;

    /// <summary>Behind the canvas, which draws the interface over the world.</summary>
    public override int Order => -100;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    internal void Add(Renderer renderer)
    {
        if (renderer.System == this)
            return;
        renderer.System?.Remove(renderer);
        renderer.System = this;
        renderer.Sequence = _sequence++;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.System != this)
            return;
        renderer.System = null;
        _renderers.Remove(renderer);
    }

    protected internal override void Detach()
    {
        foreach (var renderer in _renderers)
            renderer.System = null;
        _renderers.Clear();
    }

    // An object kept across loads moves scenes without being disabled; its renderers follow it here, so that
    // drawing itself never has to change anything.
    protected internal override void Animate()
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.SceneObject.Scene != Scene)
                _strays.Add(renderer);
        }

        foreach (var renderer in _strays)
        {
            Remove(renderer);
            renderer.SceneObject.Scene?.System<RenderSystem>().Add(renderer);
        }

        _strays.Clear();
    }

    protected internal override void Draw(DrawList list)
    {
        if (Camera.Main is not { } camera)
            return;
        var view = new RenderView(camera.WorldToScreen, camera.PixelsPerUnit, list.ScreenSize);
        list.WorldToScreen = view.WorldToScreen;
        _visible.Clear();
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsActiveAndEnabled || !renderer.TryGetBounds(out var bounds))
                continue;
            var onScreen = bounds.Transformed(view.WorldToScreen);
            if (view.Sees(onScreen))
                _visible.Add(new(renderer, onScreen.Center.Z));
        }

        var ordered = CollectionsMarshal.AsSpan(_visible);
        ordered.Sort(BackToFront);
        foreach (var entry in ordered)
            entry.Renderer.Draw(list, view);
        _visible.Clear();
    }

    private static int Compare(Entry a, Entry b)
    {
        var (x, y) = (a.Renderer, b.Renderer);
        if (x.IsEffect != y.IsEffect)
            return x.IsEffect ? 1 : -1;
        if (x.sortingOrder != y.sortingOrder)
            return x.sortingOrder.CompareTo(y.sortingOrder);
        if (a.Distance != b.Distance)
            return b.Distance.CompareTo(a.Distance);
        return x.Sequence.CompareTo(y.Sequence);
    }

    private readonly record struct Entry(Renderer Renderer, float Distance);
}
