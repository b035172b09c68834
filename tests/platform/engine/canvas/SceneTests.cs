/*
 * Runs whole scenes and templates through the headless runtime and judges them by what taps do.
 * The first test loads a scene under an overlay that outlives the load, then taps with the
 * overlay's cover off and on. The second copies a template and checks that each copied listener is
 * bound to the copy's own component. Clicks travel from a button's event to a list or counter that
 * the test reads.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class SceneTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void An_overlay_kept_across_loads_draws_over_the_new_scene_and_blocks_its_buttons()
    {
        var clicks = new List<string>();
        _ui.Runtime.Scenes.Register("Level", _ =>
        {
            var canvas = _ui.MakeCanvas("Level canvas", sortingOrder: 0);
            var (_, fired) = UiHarness.Button("Fire", canvas.Transform, Vector2.Zero);
            fired.Clear();
            // The button has to exist before this component, because Awake subscribes only to the
            // buttons it finds then. The list may be set afterwards, as the handler reads it at
            // each click.
            canvas.AddComponent<ClickLog>().into = clicks;
        });
        var overlay = _ui.MakeCanvas("Overlay", sortingOrder: 10);
        SceneObject.KeepAcrossLoads(overlay);
        var cover = UiHarness.Box("Cover", overlay.Transform, new(0.5f), Vector2.Zero, new(1080, 1920));
        cover.color = Color.Hex(0x123456);
        // Off at first, so that the first tap reaches the button and proves that it works.
        cover.SceneObject.SetActive(false);

        var load = _ui.Runtime.Scenes.Load("Level");
        while (!load.IsDone)
            _ui.Step();
        _ui.Tap(Middle);
        Assert.Equal(["Fire"], clicks);

        cover.SceneObject.SetActive(true);
        _ui.Tap(Middle);
        // Still one entry: the second tap stopped at the cover.
        Assert.Equal(["Fire"], clicks);
        var list = _ui.Draw();
        // The last command is painted on top, so its first vertex has to carry the cover's colour.
        Assert.Equal(DrawVertex.Pack(Color.Hex(0x123456)), list.Vertices[list.Commands[^1].Start].Tint);
    }

    [Fact]
    public void A_copied_button_calls_its_own_copy_and_not_the_template()
    {
        var template = new Template("Cell", () =>
        {
            var cell = new SceneObject("Cell");
            cell.RectTransform().Anchor(new(0.5f), Vector2.Zero, new(200, 200));
            cell.AddComponent<UiImage>();
            var counter = cell.AddComponent<Counter>();
            cell.AddComponent<UiButton>().OnClick.AddListener(counter.Count);
            return cell;
        });

        var first = template.Instantiate(_ui.Root);
        var second = template.Instantiate(_ui.Root);
        // The second copy now spans 1360 to 1560 in height, so a tap at 960 meets the first alone.
        second.RectTransform().anchoredPosition = new(0, 500);
        _ui.Tap(Middle);

        Assert.Equal(1, first.GetComponent<Counter>()!.count);
        Assert.Equal(0, second.GetComponent<Counter>()!.count);
        // A listener still bound to the template would have counted here instead.
        Assert.Equal(0, template.Get<Counter>()!.count);
    }

    private sealed class Counter : Component
    {
        public int count;

        public void Count() => count++;
    }

    /// <summary>Notes the clicks of every button below it, so a scene's buttons can be heard from a test.</summary>
    private sealed class ClickLog : Component
    {
        public List<string>? into;

        protected internal override void Awake()
        {
            foreach (var button in GetComponentsInChildren<UiButton>())
                button.OnClick.AddListener(() => into?.Add(button.Name));
        }
    }
}
