/*
 * Writes a two by two picture and takes the file apart by hand to check signature, size and row
 * order.
 */
using Carom.Tools.Harness;

namespace Carom.Tests.Tools.Harness;

public sealed class PngFileTests
{
    [Fact]
    public void A_picture_is_written_as_a_png_with_its_size_and_rows_the_right_way_up()
    {
        var path = Path.Combine(Path.GetTempPath(), $"carom-{Guid.NewGuid()}.png");
        // Two by two, read from GL bottom row first: red and green at the bottom, blue and white on top.
        byte[] fromGl = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];

        PngFile.Write(path, 2, 2, PngFile.Flip(fromGl, 2, 2));

        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], bytes[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        Assert.Equal((2, 2), (bytes[19], bytes[23]));
        // The packed rows start after 8 bytes of signature, 25 of IHDR chunk and 8 of length and
        // type; left off at the end are their 4-byte checksum and the 12-byte IEND chunk.
        using var packed = new MemoryStream(bytes, 41, bytes.Length - 41 - 12 - 4);
        using var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionMode.Decompress);
        // Two rows, each a filter byte and two pixels of four bytes: 2 * (1 + 8) = 18.
        var rows = new byte[18];
        zlib.ReadExactly(rows);
        Assert.Equal([0, 0, 0, 255, 255, 255, 255, 255, 255, 0, 255, 0, 0, 255, 0, 255, 0, 255], rows);
    }
}
