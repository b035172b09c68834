/*
 * Draws small frames through GlRenderer and reads the pixels back, checking colours, draw calls,
 * uploads and rasterised pictures. A test opens _list with Begin, fills it through Rect, AddQuad
 * or AddSolid, then calls Draw, which renders the list, fetches the bytes and checks for a GL
 * error. AssertPixel compares single pixels of that result. The window and its GL context come
 * from the OffscreenGl fixture and are shared, while the renderer and the list belong to one test.
 * Rows count upwards from the bottom, in the list's coordinates and in the pixels alike.
 */
using Carom.Desktop;
using Silk.NET.OpenGL;

namespace Carom.Tests.Platform.Desktop;

public sealed class GlRendererTests(OffscreenGl gl) : IClassFixture<OffscreenGl>, IDisposable
{
    /// <summary>
    /// Serves both as the list's size in units and as the usual target size in pixels, so one unit
    /// is one pixel unless Draw is given another size.
    /// </summary>
    private const int Side = 64;

    // Top half green, bottom half blue, both half transparent.
    private static readonly Sprite Halves = Sprite.FromSvg("halves", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
          <rect width="10" height="5" fill="#00ff00" fill-opacity="0.5"/>
          <rect y="5" width="10" height="5" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """);

    /// <summary>
    /// xUnit builds the class anew for each test, so the renderer's counters start afresh although
    /// the GL context is shared.
    /// </summary>
    private readonly GlRenderer _renderer = new(gl.Window.Gl);
    private readonly DrawList _list = new();

    public void Dispose() => _renderer.Dispose();

    [DisplayFact]
    public void Flat_shapes_blend_premultiplied_and_show_pictures_the_right_way_up()
    {
        _list.Begin(new(Side, Side));
        // Half-opaque red over white keeps red at 255 and halves the rest: 0.5 of white leaves 128
        // in green and blue.
        Rect(null, 0, 0, Side / 2, Side, new Color(1, 0, 0, 0.5f));
        Rect(Halves, Side / 2, 0, Side / 2, Side, Color.White);
        // Overlaps the red wash in the lower left corner. There (255, 128, 128) gains 128 of blue,
        // which comes to (255, 128, 255).
        Rect(null, 0, 0, 8, 8, new Color(0, 0, 1, 0.5f), additive: true);

        var pixels = Draw(Color.White);

        AssertPixel(pixels, 16, 40, 255, 128, 128);
        // Row 56 lies near the top and must show the green half; an upside-down picture would swap
        // this with the blue at row 8.
        AssertPixel(pixels, 48, 56, 128, 255, 128);
        AssertPixel(pixels, 48, 8, 128, 128, 255);
        // Added light covers nothing: the red wash underneath stays, and blue is added to it.
        AssertPixel(pixels, 4, 4, 255, 128, 255);
    }

    [DisplayFact]
    public void A_mask_is_marked_without_paint_and_limits_what_follows()
    {
        _list.Begin(new(Side, Side));
        var mask = _list.NewMask();
        // Marks the right half only. The white must not be painted, which the untouched grey at
        // (48, 48) proves later.
        _list.Stencil = new(StencilMode.Write, mask);
        Rect(null, Side / 2, 0, Side / 2, Side, Color.White);
        // Black over the bottom half passes only where the mask is set, so it lands at (48, 16)
        // and leaves (16, 16) grey.
        _list.Stencil = new(StencilMode.Equal, mask);
        Rect(null, 0, 0, Side, Side / 2, Color.Black);
        // The reverse test: red over the top half passes only outside the mask, so it lands at
        // (16, 48) and leaves (48, 48) grey.
        _list.Stencil = new(StencilMode.NotEqual, mask);
        Rect(null, 0, Side / 2, Side, Side / 2, new Color(1, 0, 0));
        // A shape that is less than half opaque leaves no mark.
        var faint = _list.NewMask();
        // If the 0.4 alpha did leave a mark, the green that follows would cover the whole frame
        // and all four checks would fail.
        _list.Stencil = new(StencilMode.Write, faint);
        Rect(null, 0, 0, Side, Side, new Color(1, 1, 1, 0.4f));
        _list.Stencil = new(StencilMode.Equal, faint);
        Rect(null, 0, 0, Side, Side, new Color(0, 1, 0));

        var pixels = Draw(new Color(0.5f, 0.5f, 0.5f));

        AssertPixel(pixels, 48, 16, 0, 0, 0);
        AssertPixel(pixels, 16, 16, 128, 128, 128);
        AssertPixel(pixels, 16, 48, 255, 0, 0);
        AssertPixel(pixels, 48, 48, 128, 128, 128);
    }

    [DisplayFact]
    public void A_solid_is_rimmed_by_its_ink_and_hides_what_lies_behind_it()
    {
        // At 16 pixels to the unit, the ball of radius 1 reaches 16 pixels from the centre and its
        // 0.25 of ink 4 more. The checks at 18 pixels therefore hit the rim, and the one at 23 the
        // background.
        var body = new Material { Toon = true, OutlineWidth = 0.25f, OutlineColor = Color.Hex(0x1b1633) };
        body.Color = new Color(0.2f, 0.8f, 0.4f);
        var sphere = Shapes.Sphere(radius: 1, glow: true);
        _list.Begin(new(Side, Side));
        _list.WorldToScreen = Matrix4x4.CreateScale(16, 16, 1) * Matrix4x4.CreateTranslation(Side / 2, Side / 2, 10);
        _list.AddSolid(sphere, body, [Matrix4x4.Identity]);
        // A second one further back and to the right is hidden where the first is in front.
        var behind = new Material { Toon = true, OutlineWidth = 0 };
        behind.Color = new Color(1, 0, 0);
        // The shift of 1.2 puts its centre 19.2 pixels to the right, at about x = 51. It shows at
        // x = 56, past the first ball's rim, but not at x = 40, where both lie. As it is added
        // later, painting in list order alone would fail there.
        _list.AddSolid(sphere, behind, [Matrix4x4.CreateTranslation(1.2f, 0, 3)]);

        var pixels = Draw(Color.White);

        AssertPixel(pixels, 32, 32, 51, 204, 102);
        AssertPixel(pixels, 32, 32 + 18, 0x1b, 0x16, 0x33);
        AssertPixel(pixels, 32 - 18, 32, 0x1b, 0x16, 0x33);
        AssertPixel(pixels, 32 - 23, 32, 255, 255, 255);
        AssertPixel(pixels, 56, 32, 255, 0, 0);
        AssertPixel(pixels, 40, 32, 51, 204, 102);
    }

    [DisplayFact]
    public void Shapes_that_share_a_picture_are_one_draw_call_and_each_mesh_is_sent_once()
    {
        // The glow is off, so this sphere's vertices have an alpha of 1; only counts are checked
        // here, not colours.
        var mesh = Shapes.Sphere(radius: 1, glow: false);
        var material = new Material { Toon = true };
        _list.Begin(new(Side, Side));
        for (var index = 0; index < 50; index++)
            Rect(index % 2 == 0 ? Halves : null, index % 8 * 8, index / 8 * 8, 8, 8, Color.White);

        // The solid stands between flat shapes, so the black rect after it can't join the batch of
        // fifty before it.
        _list.AddSolid(mesh, material, [Matrix4x4.CreateTranslation(0, 0, 5)]);
        Rect(null, 0, 0, 8, 8, Color.Black);

        Draw(Color.White);
        Draw(Color.White);
        // One call for the fifty rects, two for the solid and one for the last rect. The count
        // covers the latest frame alone, since two were drawn; MeshUploads adds up across frames.
        Assert.Equal(1 + 2 + 1, _renderer.DrawCalls);
        Assert.Equal(1, _renderer.MeshUploads);

        // Setting the colours counts as a change to the mesh, so the next frame has to send it
        // once more.
        mesh.SetColors([.. mesh.Colors.Select(_ => Color.White)]);
        Draw(Color.White);
        Assert.Equal(2, _renderer.MeshUploads);
    }

    [DisplayFact]
    public void Pictures_on_a_sheet_look_as_they_do_alone_and_are_drawn_in_one_call()
    {
        // Each call builds new sprites, so packing one set leaves the other to be drawn from
        // pictures of its own.
        Sprite[] Pictures() => [Fade("#ff0000"), Fade("#0000ff"), Sprite.FromSvg("halves", Halves.Markup)];
        var alone = Pictures();
        var packed = Pictures();
        SpriteSheet.Pack("test", packed);

        var apart = DrawThree(alone);
        var together = DrawThree(packed);

        Assert.Equal(1, _renderer.DrawCalls);
        // Opaque to their edges, the fades match to the last row of pixels; see-through halves match inside.
        var fades = Side * Side / 2 * 4;
        // The fades fill the lower 32 rows, which come first in the bytes: 64 * 64 / 2 * 4 = 8192
        // of them. A channel may differ by up to 8 of 255.
        var worst = apart.Take(fades).Zip(together.Take(fades), (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 8, $"A channel of the sheet's pictures is {worst} out.");
        // Over black, a half-transparent colour comes out at half strength, so blue and green each
        // read 128.
        AssertPixel(together, 32, 40, 0, 0, 128);
        AssertPixel(together, 32, 56, 0, 128, 0);
    }

    [DisplayFact]
    public void A_picture_is_rasterised_again_only_when_it_would_show_coarser()
    {
        _list.Begin(new(Side, Side));
        Rect(Halves, 0, 0, Side, Side, Color.White);

        Draw(Color.White);
        // Later checks compare with this count, so they don't depend on how often the first frame
        // had to rasterise.
        var first = _renderer.Rasterized;
        Draw(Color.White);
        Assert.Equal(first, _renderer.Rasterized);

        // At 256 pixels the picture made for 64 would look coarse, so one new raster is due. Going
        // back to 64 and up again must reuse the larger one, and the single texture at the end
        // shows that it replaced the smaller.
        Draw(Color.White, pixels: Side * 4);
        Assert.Equal(first + 1, _renderer.Rasterized);
        Draw(Color.White);
        Draw(Color.White, pixels: Side * 4);
        Assert.Equal(first + 1, _renderer.Rasterized);
        Assert.Equal(1, _renderer.SpriteTextureCount);
    }

    [DisplayFact]
    public void A_repeating_shape_wraps_its_picture()
    {
        _list.Begin(new(Side, Side));
        _list.BeginShape(Halves, detail: Side / Halves.Size.Y, repeats: true);
        var white = DrawVertex.Pack(Color.White);
        // The second coordinate runs from 0 to 2 over 64 pixels, so the picture repeats every 32.
        // Row 24 reads 0.75, its green top; row 40 reads 1.25, which wraps to 0.25, its blue
        // bottom.
        _list.AddQuad(new(new(0, 0), new(0, 0), white), new(new(0, Side), new(0, 2), white),
            new(new(Side, Side), new(1, 2), white), new(new(Side, 0), new(1, 0), white));

        var pixels = Draw(Color.White);

        foreach (var (y, green) in new[] { (8, false), (24, true), (40, false), (56, true) })
            AssertPixel(pixels, 32, y, 128, green ? 255 : 128, green ? 128 : 255);
    }

    /// <summary>
    /// Bone 0 sits at x = -1 and bone 1 at x = 1, which land on pixels 16 and 48. The blend is the
    /// second bone's share: 0 leaves the ball on the first, and 0.5 puts it midway, at 32.
    /// </summary>
    [DisplayTheory]
    [InlineData(1, 0f, 48)]
    [InlineData(0, 0f, 16)]
    [InlineData(0, 0.5f, 32)]
    public void Skinned_vertices_follow_their_bones_and_blend_between_two(int first, float blend, int expectedX)
    {
        var ball = Shapes.Sphere(radius: 0.5f, glow: true);
        ball.SetBoneWeights([.. ball.Vertices.Select(_ => new BoneWeight(first, 1, blend))]);
        var material = new Material { OutlineWidth = 0 };
        material.Color = new Color(0, 0, 1);
        _list.Begin(new(Side, Side));
        _list.WorldToScreen = Matrix4x4.CreateScale(16, 16, 1) * Matrix4x4.CreateTranslation(Side / 2, Side / 2, 10);
        _list.AddSolid(ball, material, [Matrix4x4.CreateTranslation(-1, 0, 0), Matrix4x4.CreateTranslation(1, 0, 0)]);

        var pixels = Draw(Color.White);

        // The ball is 8 pixels in radius and the columns are 16 apart, so just one of them can be
        // blue.
        foreach (var x in new[] { 16, 32, 48 })
            AssertPixel(pixels, x, 32, x == expectedX ? 0 : 255, x == expectedX ? 0 : 255, 255);
    }

    [DisplayFact]
    public void A_picture_that_cannot_be_drawn_shows_nothing_and_is_reported_once()
    {
        // The markup breaks off inside a tag, so it can't be parsed.
        var broken = Sprite.FromSvg("broken", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\"><rect");
        _list.Begin(new(Side, Side));
        Rect(broken, 0, 0, Side, Side, Color.White);
        // Clears the count after the sprite is made, so the one error expected must come from
        // drawing it. The second frame shows that it isn't repeated.
        Log.Reset();

        Draw(Color.White);
        var pixels = Draw(Color.White);

        AssertPixel(pixels, 32, 32, 255, 255, 255);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(Log.Lines(), line => line.Text.Contains("broken"));
    }

    // Both paint with a gradient of the same name: on a sheet, each keeps its own.
    private static Sprite Fade(string colour) => Sprite.FromSvg(colour, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 10">
          <defs>
            <linearGradient id="paint"><stop offset="0" stop-color="{colour}"/><stop offset="1" stop-color="#fff"/></linearGradient>
          </defs>
          <rect width="40" height="10" fill="url(#paint)"/>
        </svg>
        """);

    /// <summary>
    /// Stacks the pictures from the bottom up: two fades of 16 rows each, then the third in the
    /// upper 32.
    /// </summary>
    private byte[] DrawThree(Sprite[] pictures)
    {
        _list.Begin(new(Side, Side));
        Rect(pictures[0], 0, 0, Side, Side / 4, Color.White);
        Rect(pictures[1], 0, Side / 4, Side, Side / 4, Color.White);
        Rect(pictures[2], 0, Side / 2, Side, Side / 2, Color.White);
        return Draw(Color.Black);
    }

    /// <summary>
    /// The corner given is the lower left one, and without a sprite the shape is filled with its
    /// plain colour.
    /// </summary>
    private void Rect(Sprite? sprite, float x, float y, float width, float height, Color color,
        bool additive = false) =>
        _list.AddSpritePart(sprite, Matrix3x2.Identity, new(x, y), new(width, height), color, Vector2.Zero,
            Vector2.One, additive);

    /// <summary>
    /// Rendering leaves the list as it was, so a test can draw it repeatedly. The pixel size
    /// changes only the target, while the list keeps its 64 units.
    /// </summary>
    private byte[] Draw(Color background, int pixels = Side)
    {
        _renderer.Render(_list, background, pixels, pixels);
        var read = _renderer.ReadPixels();
        Assert.Equal(GLEnum.NoError, gl.Window.Gl.GetError());
        return read;
    }

    /// <summary>
    /// Works only on frames 64 pixels wide, at four bytes a pixel: (48, 56) starts at (56 * 64 +
    /// 48) * 4 = 14528. The margin of 3 absorbs rounding, as half of 255 may become 127 or 128, and
    /// alpha isn't compared.
    /// </summary>
    private static void AssertPixel(byte[] pixels, int x, int y, int red, int green, int blue)
    {
        var at = (y * Side + x) * 4;
        var seen = (pixels[at], pixels[at + 1], pixels[at + 2]);
        var near = Math.Abs(seen.Item1 - red) <= 3 && Math.Abs(seen.Item2 - green) <= 3 &&
            Math.Abs(seen.Item3 - blue) <= 3;
        Assert.True(near, $"At ({x}, {y}) expected ({red}, {green}, {blue}) but saw {seen}.");
    }
}
