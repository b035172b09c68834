/*
 * Builds canvases of given screen sizes and checks where anchored rectangles land on the screen,
 * in pixels with y upwards. The canvas is 1080 units wide whatever the screen, so canvas units are
 * turned into pixels by one factor before they are compared. Sums are compared through Near, and
 * many expected values are left as sums that follow the nesting step by step.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class LayoutTests
{
    // 16:9, 18:9 and 19.5:9 portrait screens, as a phone reports them, and a small window of the same shape.
    [Theory]
    [InlineData(1080, 1920, 1920)]
    [InlineData(1080, 2160, 2160)]
    [InlineData(1080, 2340, 2340)]
    [InlineData(540, 1170, 2340)]
    public void The_canvas_keeps_1080_units_across_and_anchored_pieces_follow_the_edges(
        float width, float height, float canvasHeight)
    {
        using var ui = new UiHarness(width, height);
        var canvas = ui.Canvas.GetComponent<Canvas>()!;
        Assert.Equal(new Vector2(1080, canvasHeight), canvas.Size, Near.Vector);

        var gear = UiHarness.Box("Gear", ui.Root, new(0, 1), new(40, -60), new(132, 132)).RectTransform;
        var play = UiHarness.Box("Play", ui.Root, new(0.5f, 0), new(0, 400), new(560, 190)).RectTransform;
        var shade = UiHarness.Box("Shade", ui.Root, Vector2.Zero, Vector2.Zero, Vector2.Zero).RectTransform;
        shade.Stretch(inset: 20);

        // Pixels in one canvas unit: a window 540 wide gives 0.5, so its height of 1170 pixels
        // becomes 2340 units.
        var pixels = width / 1080;
        // The gear hangs from the top left corner, 40 in and 60 down, so a taller screen moves it
        // up with the edge.
        Assert.Equal(new Vector2(40, height / pixels - 60) * pixels, gear.ScreenBounds.At(new(0, 1)),
            Near.Vector);
        // Centred on 540 and 560 wide, so its left edge is at 260; its height above the bottom
        // does not depend on the screen.
        Assert.Equal(new Vector2(540 - 280, 400) * pixels, play.ScreenBounds.Min, Near.Vector);
        Assert.Equal(new Vector2(560, 190) * pixels, play.ScreenBounds.Size, Near.Vector);
        Assert.Equal(new Vector2(20, 20) * pixels, shade.ScreenBounds.Min, Near.Vector);
        // The inset of 20 is taken from each side, which takes 40 off both the width and the
        // height.
        Assert.Equal(new Vector2(1040, canvasHeight - 40) * pixels, shade.ScreenBounds.Size, Near.Vector);
    }

    [Fact]
    public void Pivot_scale_and_nesting_place_a_child_inside_its_parent()
    {
        using var ui = new UiHarness();
        var panel = UiHarness.Box("Panel", ui.Root, new(0.5f), new(100, 0), new(800, 600)).RectTransform;
        var corner = UiHarness.Box("Corner", panel.Transform, new(1, 0), new(-10, 10), new(100, 50)).RectTransform;

        // The panel's centre is at (640, 960), so its lower right corner is at (1040, 660). The
        // child's pivot is its own lower right corner, set 10 in and 10 up, which puts its lower
        // left at (930, 670).
        Assert.Equal(new Vector2(540 + 100 + 400 - 10 - 100, 960 - 300 + 10), corner.ScreenBounds.Min,
            Near.Vector);

        // Scaling grows about the pivot, and carries the children along.
        panel.Transform.LocalScale = new(0.5f, 0.5f, 1);
        Assert.Equal(new Vector2(640 - 200, 960 - 150), panel.ScreenBounds.Min, Near.Vector);
        // The child's size and its gap to the panel's edge are halved as well: 840 less 5 and 50
        // is 785, and 810 plus 5 is 815.
        Assert.Equal(new Vector2(640 + 200 - 5 - 50, 960 - 150 + 5), corner.ScreenBounds.Min, Near.Vector);
    }

    [Fact]
    public void Offsets_move_the_corners_of_a_stretched_rectangle()
    {
        using var ui = new UiHarness();
        var face = UiHarness.Box("Face", ui.Root, Vector2.Zero, Vector2.Zero, Vector2.Zero).RectTransform.Stretch();
        // OffsetMin moves the lower left corner and OffsetMax the upper right one, so the negative
        // x pulls the right edge in from 1080 to 1050.
        face.OffsetMin = new(0, 14);
        face.OffsetMax = new(-30, 0);

        Assert.Equal(new Vector2(0, 14), face.ScreenBounds.Min, Near.Vector);
        Assert.Equal(new Vector2(1050, 1920), face.ScreenBounds.Max, Near.Vector);
    }
}
