/*
 * Stacks boxes on a headless canvas and checks which graphics the raycaster reports under a point,
 * and in what order. One test layers children, siblings and a second canvas. The other adds things
 * that a ray should pass through or be clipped by. Both reuse a single result list between
 * queries, so the exact comparison also shows that old hits are dropped.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class RaycasterTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Elements_under_a_point_come_front_first_across_children_siblings_and_canvases()
    {
        var panel = UiHarness.Box("Panel", _ui.Root, new(0.5f), Vector2.Zero, new(800, 800));
        var label = UiHarness.Box("Label", panel.Transform, new(0.5f), Vector2.Zero, new(200, 200));
        var sibling = UiHarness.Box("Sibling", _ui.Root, new(0.5f), Vector2.Zero, new(100, 100));
        var overlay = _ui.MakeCanvas("Overlay", sortingOrder: 5);
        var cover = UiHarness.Box("Cover", overlay.Transform, new(0.5f), Vector2.Zero, new(50, 50));
        UiHarness.Box("Elsewhere", _ui.Root, new(0, 0), Vector2.Zero, new(50, 50));
        var results = new List<Graphic>();

        GraphicRaycaster.RaycastAll(Middle, results);
        // The overlay wins by sorting order 5 over 0. On the lower canvas a later sibling comes
        // before an earlier one, and a child before its parent.
        Assert.Equal([cover, sibling, label, panel], results);

        _ui.Canvas.GetComponent<GraphicRaycaster>()!.Raycast(Middle, results);
        Assert.Equal([sibling, label, panel], results);
        // The panel reaches from 560 to 1360 in height, so 1800 is above it.
        Assert.False(GraphicRaycaster.IsOverInterface(new(540, 1800)));
    }

    [Fact]
    public void Switched_off_targets_see_through_groups_hidden_objects_and_masks_are_missed()
    {
        var back = UiHarness.Box("Back", _ui.Root, new(0.5f), Vector2.Zero, new(1000, 1000));
        UiHarness.Box("Glow", _ui.Root, new(0.5f), Vector2.Zero, new(300, 300)).raycastTarget = false;
        var fading = UiHarness.Box("Fading", _ui.Root, new(0.5f), Vector2.Zero, new(300, 300));
        fading.SceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiHarness.Box("Hidden", _ui.Root, new(0.5f), Vector2.Zero, new(300, 300)).SceneObject.SetActive(false);
        var window = UiHarness.Box("Window", _ui.Root, new(0.5f), new(0, -400), new(200, 200));
        window.SceneObject.AddComponent<UiMask>();
        // The offset of 400 undoes the window's -400, so the row lies at Middle, outside the mask
        // of its 200-unit window.
        var row = UiHarness.Box("Row", window.Transform, new(0.5f), new(0, 400), new(200, 200));
        var results = new List<Graphic>();

        GraphicRaycaster.RaycastAll(Middle, results);
        Assert.Equal([back], results);

        // This point is the window's own centre at height 560; the row starts at 860.
        GraphicRaycaster.RaycastAll(Middle - new Vector2(0, 400), results);
        Assert.Equal([window, back], results);
        Assert.True(row.RectTransform.ContainsScreenPoint(Middle));
    }
}
