/*
 * Checks that sprites packed on one sheet are drawn together and keep their own areas of it. The
 * first test fills a DrawList by hand, without a game, and reads its commands and texture
 * coordinates; the second looks only at what Pack records and refuses. Rect adds one sprite as six
 * vertices, which UvArea later finds by the index of the first.
 */
namespace Carom.Tests.Platform.Engine.Rendering;

public sealed class SpriteSheetTests
{
    private static Sprite Box(string name, int width, int height) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}"><rect width="{width}" height="{height}"/></svg>
        """);

    [Fact]
    public void Shapes_of_one_sheet_in_a_row_are_one_run_each_on_its_own_part_of_the_sheet()
    {
        var (wide, tall, alone) = (Box("wide", 40, 10), Box("tall", 10, 30), Box("alone", 10, 10));
        var sheet = SpriteSheet.Pack("test", [wide, tall]);
        var list = new DrawList();
        list.Begin(new(100, 100));

        Rect(list, wide);
        Rect(list, tall);
        Rect(list, null);
        Rect(list, tall);
        Rect(list, alone);
        // A repeating shape needs the whole picture to itself, so it must use the sprite's own and
        // not the sheet's.
        list.BeginShape(wide, 1, repeats: true);

        var commands = list.Commands.ToArray();
        Assert.Equal([sheet.Picture, null, sheet.Picture, alone, wide], commands.Select(command => command.Sprite));
        // The first two share the sheet and make one run of 12. The plain rectangle breaks it, so
        // the second tall one starts a new run. The last shape was begun without vertices, hence
        // 0.
        Assert.Equal([12, 6, 6, 6, 0], commands.Select(command => command.Count));
        var (wideArea, tallArea) = (UvArea(list, 0), UvArea(list, 6));
        AssertNear(new Vector2(40, 10) / sheet.Picture.Size, wideArea.Max - wideArea.Min);
        AssertNear(new Vector2(10, 30) / sheet.Picture.Size, tallArea.Max - tallArea.Min);
        var apart = wideArea.Max.X <= tallArea.Min.X || tallArea.Max.X <= wideArea.Min.X ||
            wideArea.Max.Y <= tallArea.Min.Y || tallArea.Max.Y <= wideArea.Min.Y;
        Assert.True(apart, "Two pictures share a part of the sheet.");
        // The second tall sprite follows three others of six vertices, so it starts at 18, and the
        // lone one at 24.
        Assert.Equal(tallArea, UvArea(list, 18));
        Assert.Equal((Vector2.Zero, Vector2.One), UvArea(list, 24));
    }

    [Fact]
    public void A_picture_and_its_bordered_copy_take_one_place_and_lie_on_one_sheet_only()
    {
        var plain = Box("plain", 20, 20);
        var bordered = plain.WithBorder(5);

        var sheet = SpriteSheet.Pack("first", [plain, bordered]);

        Assert.Single(sheet.Sprites);
        Assert.Same(sheet, bordered.Sheet);
        // The bordered copy already lies on the first sheet, so packing it again must throw.
        Assert.Throws<InvalidOperationException>(() => SpriteSheet.Pack("second", [bordered]));
    }

    private static void Rect(DrawList list, Sprite? sprite) =>
        list.AddSprite(sprite, Matrix3x2.Identity, new(10, 10), new(20, 20), Color.White);

    private static (Vector2 Min, Vector2 Max) UvArea(DrawList list, int first)
    {
        var corners = list.Vertices.Slice(first, 6).ToArray().Select(vertex => vertex.Uv).ToArray();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"Expected {expected} but saw {actual}.");
}
