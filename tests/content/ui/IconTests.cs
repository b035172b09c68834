/*
 * Checks that icons and basic shapes keep their ink within the size their sprite declares.
 */
using Carom.Content;

namespace Carom.Tests.Content;

public sealed class IconTests
{
    [Fact]
    public void Every_icon_and_shape_paints_inside_its_own_frame()
    {
        Sprite[] shapes =
        [
            .. Icons.All, Shapes.Block(Palette.Green), Shapes.Lip(Palette.GreenLip), Shapes.Capsule, Shapes.Flat,
            Shapes.Disc(Palette.Red),
        ];
        foreach (var sprite in shapes)
        {
            // Without a margin, ink outside the frame would be cropped from the bitmap and go
            // unseen. The 0.5 allowed below is one pixel at 2 per unit.
            var margin = new Vector2(10);
            var ink = Raster.InkBounds(sprite.Markup, sprite.Size, pixelsPerUnit: 2, margin);

            Assert.True(ink is { } box && box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= sprite.Size.X + 0.5f &&
                box.Max.Y <= sprite.Size.Y + 0.5f, $"{sprite}: {ink}");
        }
    }
}
