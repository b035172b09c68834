/*
 * Lays out a few boxes on a test canvas, asks for one frame's draw list and inspects its commands
 * and vertices in place of pixels. A command gives a run of vertices and a stencil; a vertex gives
 * a position and a packed tint. Order, colour, masking and partial fills can all be read from
 * those.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class DrawingTests : IDisposable
{
    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Canvases_draw_back_to_front_by_sorting_order_and_faded_groups_draw_nothing()
    {
        // Made before the green box yet drawn after it: the canvas's sorting order decides, not
        // the order of making.
        var top = _ui.MakeCanvas("Top", sortingOrder: 2);
        UiHarness.Box("Front", top.Transform, new(0.5f), Vector2.Zero, new(100, 100)).color = Color.Hex(0xff0000);
        UiHarness.Box("Back", _ui.Root, new(0.5f), Vector2.Zero, new(100, 100)).color = Color.Hex(0x00ff00);
        var faded = UiHarness.Box("Faded", _ui.Root, new(0.5f), Vector2.Zero, new(100, 100));
        faded.SceneObject.AddComponent<CanvasGroup>().alpha = 0;
        UiHarness.Box("Child", faded.Transform, new(0.5f), Vector2.Zero, new(50, 50));

        var list = _ui.Draw();

        // Only green and red are left. The faded box adds no command, and neither does its child,
        // though the child has no group of its own.
        Assert.Equal(2, list.Commands.Length);
        Assert.Equal(DrawVertex.Pack(Color.Hex(0x00ff00)), list.Vertices[list.Commands[0].Start].Tint);
        Assert.Equal(DrawVertex.Pack(Color.Hex(0xff0000)), list.Vertices[list.Commands[1].Start].Tint);
    }

    [Fact]
    public void A_mask_marks_its_shape_and_clips_its_children_while_an_inverted_image_shows_outside()
    {
        var window = UiHarness.Box("Window", _ui.Root, new(0.5f), Vector2.Zero, new(400, 400));
        window.color = Color.Clear;
        // The window is clear and its graphic is off, so its command only marks the stencil for
        // what lies inside.
        window.SceneObject.AddComponent<UiMask>().showMaskGraphic = false;
        UiHarness.Box("Inside", window.Transform, new(0.5f), Vector2.Zero, new(600, 600));
        var cover = new SceneObject("Cover", window.Transform);
        cover.RectTransform().Stretch();
        cover.AddComponent<OutsideImage>();

        var stencils = _ui.Draw().Commands.ToArray().Select(command => command.Stencil).ToArray();

        // The mask's value is read back, not fixed in advance; it only has to be nonzero and the
        // same in all three commands.
        var mask = stencils[0].Mask;
        Assert.NotEqual(0, mask);
        Assert.Equal(
            [new(StencilMode.Write, mask), new(StencilMode.Equal, mask), new Stencil(StencilMode.NotEqual, mask)],
            stencils);
    }

    /// <summary>
    /// The fill is a fan from the centre, with one triangle more than the corners the hand has
    /// passed. 0.25 from the top passes one corner and takes 2 triangles. 0.7 from the left is 252
    /// degrees, past three corners, and takes 4; a whole turn passes four and takes 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillOrigin.Top, true, 2)]
    [InlineData(0.5f, FillOrigin.Top, true, 3)]
    [InlineData(0.7f, FillOrigin.Left, false, 4)]
    [InlineData(1f, FillOrigin.Bottom, true, 5)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(
        float amount, FillOrigin origin, bool clockwise, int triangles)
    {
        var ring = UiHarness.Box("Ring", _ui.Root, new(0.5f), Vector2.Zero, new(300, 200));
        (ring.type, ring.fillMethod, ring.fillAmount) = (ImageType.Filled, FillMethod.Radial, amount);
        (ring.fillOrigin, ring.fillClockwise) = (origin, clockwise);

        var list = _ui.Draw();

        var area = 0f;
        var vertices = list.Vertices;
        for (var index = 0; index < vertices.Length; index += 3)
        {
            var (a, b, c) = (vertices[index].Position, vertices[index + 1].Position, vertices[index + 2].Position);
            // Half the cross product of two sides is a triangle's area; the absolute value makes
            // it count the same whichever way round its corners run.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }

        // The share of the area swept by the hand is not the share of the turn on a rectangle, except at quarters.
        Assert.Equal(triangles, vertices.Length / 3);
        if (amount is 0.25f or 0.5f or 1f)
            Assert.Equal(300 * 200 * amount, area, 1f);
        else
            Assert.InRange(area, 300 * 200 * 0.6f, 300 * 200 * 0.8f);
    }

    [Fact]
    public void A_bar_fill_shows_only_its_share_from_its_origin()
    {
        var bar = UiHarness.Box("Bar", _ui.Root, new(0, 0), Vector2.Zero, new(400, 50));
        (bar.type, bar.fillMethod, bar.fillAmount, bar.fillOrigin) =
            (ImageType.Filled, FillMethod.Horizontal, 0.25f, FillOrigin.Right);

        var xs = _ui.Draw().Vertices.ToArray().Select(vertex => vertex.Position.X).ToArray();

        // The bar runs from 0 to 400 along the bottom left, so a quarter filled from the right
        // covers 300 to 400.
        Assert.Equal(300, xs.Min(), 0.01f);
        Assert.Equal(400, xs.Max(), 0.01f);
    }

    [Fact]
    public void A_control_that_cannot_be_worked_is_drawn_dimmed()
    {
        var (button, _) = UiHarness.Button("Buy", _ui.Root, Vector2.Zero);
        button.interactable = false;

        var tint = _ui.Draw().Vertices[0].Tint;

        // "with" binds tighter than the multiplication, so the tint's alpha is set to 1 before it
        // is multiplied with white.
        Assert.Equal(DrawVertex.Pack(Color.White * button.disabledTint with { A = 1 }), tint);
    }

    /// <summary>
    /// Passes only where the stencil differs from the mask, so it shows outside the window even
    /// though it is a child of it.
    /// </summary>
    private sealed class OutsideImage : UiImage
    {
        protected internal override StencilMode MaskTest => StencilMode.NotEqual;
    }
}
