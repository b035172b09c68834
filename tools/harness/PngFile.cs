/*
 * Encodes a picture as a signature followed by three chunks: the header, all rows compressed into
 * a single data chunk, and an empty end chunk. Write expects the top row first, so pixels read
 * from GL go through Flip beforehand. Chunk frames each piece with its length and a checksum taken
 * from the shared table.
 */
using System.IO.Compression;

namespace Carom.Tools.Harness;

/// <summary>Writes RGBA pixels as a PNG: enough of the format for the tools' pictures, with no imaging library.</summary>
public static class PngFile
{
    private static readonly uint[] Crcs = MakeCrcs();

    /// <summary>Writes pixels given top row first, four bytes each.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        // Eight bits per channel, then colour type 6, which is RGBA; the three bytes left at zero
        // select the standard compression and filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // Disposing the compressor writes out its last bytes, so this block must close before
        // packed is read; leaveOpen keeps the stream usable after that.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = width * 4;
            for (var y = 0; y < height; y++)
            {
                // Each row starts with its filter type, and 0 means the bytes are stored
                // unfiltered.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * row, row);
            }
        }

        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>Turns rows read from GL, bottom row first, the right way up.</summary>
    public static byte[] Flip(byte[] rgba, int width, int height)
    {
        var row = width * 4;
        var flipped = new byte[rgba.Length];
        // With height 3, output row 0 comes from input row 2.
        for (var y = 0; y < height; y++)
            Array.Copy(rgba, (height - 1 - y) * row, flipped, y * row, row);
        return flipped;
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        // The length counts the data alone, whereas the checksum covers the type and the data.
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (var index = 0; index < 4; index++)
            head[4 + index] = (byte)type[index];
        file.Write(head);
        file.Write(data);
        var crc = 0xffffffffu;
        foreach (var value in head.AsSpan(4).ToArray().Concat(data))
            crc = Crcs[(crc ^ value) & 0xff] ^ (crc >> 8);
        var tail = new byte[4];
        BigEndian(tail, 0, crc ^ 0xffffffffu);
        file.Write(tail);
    }

    private static void BigEndian(byte[] target, int at, uint value)
    {
        target[at] = (byte)(value >> 24);
        target[at + 1] = (byte)(value >> 16);
        target[at + 2] = (byte)(value >> 8);
        target[at + 3] = (byte)value;
    }

    private static uint[] MakeCrcs()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            // Eight shift steps per entry give the reflected CRC-32 remainder of one byte, letting
            // Chunk handle a byte per lookup.
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xedb88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
