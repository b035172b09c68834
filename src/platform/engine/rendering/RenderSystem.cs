using System.Runtime.InteropServices;

namespace Carom.Engine;

/// <summary>
/// Draws what the main camera sees of one scene: its enabled renderers, culled to the view and sorted back to
/// front by sorting order and then distance, with the effects last. A renderer of a sheet's pictures then moves
/// back to the last one of its sheet, past whatever it does not overlap, so that they are one run: shapes that do
/// not overlap look the same in either order.
/// </summary>
public sealed class RenderSystem : SceneSystem
{
    private static readonly Comparison<Entry> BackToFront = Compare;

    // Flat shapes cover their box exactly; a solid's ink outline reaches beyond its skin, by less than this.
    private const float FlatMargin = 2;
    private const float SolidMarginUnits = 0.3f;

    private readonly List<Renderer> _renderers = [];
    private readonly List<Entry> _visible = [];
    private readonly List<Entry> _batched = [];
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
        var solidMargin = SolidMarginUnits * view.PixelsPerUnit;
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsActiveAndEnabled || !renderer.TryGetBounds(out var bounds))
                continue;
            var onScreen = bounds.Transformed(view.WorldToScreen);
            if (!view.Sees(onScreen))
                continue;
            var margin = renderer is SpriteRenderer or ParticleSystem ? FlatMargin : solidMargin;
            var (min, max) = (new Vector2(onScreen.Min.X, onScreen.Min.Y), new Vector2(onScreen.Max.X, onScreen.Max.Y));
            _visible.Add(new(renderer, onScreen.Center.Z, min - new Vector2(margin), max + new Vector2(margin)));
        }

        CollectionsMarshal.AsSpan(_visible).Sort(BackToFront);
        Batch();
        foreach (var entry in CollectionsMarshal.AsSpan(_batched))
            entry.Renderer.Draw(list, view);
        _visible.Clear();
        _batched.Clear();
    }

    private void Batch()
    {
        _batched.Clear();
        foreach (var entry in CollectionsMarshal.AsSpan(_visible))
        {
            var at = _batched.Count;
            if (entry.Renderer.Batch is { } sheet)
            {
                for (var before = _batched.Count - 1; before >= 0; before--)
                {
                    var placed = _batched[before];
                    if (placed.Renderer.Batch == sheet)
                    {
                        at = before + 1;
                        break;
                    }

                    if (placed.Overlaps(entry))
                        break;
                }
            }

            _batched.Insert(at, entry);
        }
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

    private readonly record struct Entry(Renderer Renderer, float Distance, Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(in Entry other) =>
            Vector2.LessThanAll(Min, other.Max) && Vector2.LessThanAll(other.Min, Max);
    }
}
