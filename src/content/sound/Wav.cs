namespace Carom.Content.Sound;

/// <summary>Writes a clip as a 16-bit mono WAV file, to listen to it or to measure it with other programs.</summary>
public static class Wav
{
    public static void Write(string path, AudioClip clip) => Write(path, clip.Samples, AudioClip.SampleRate);

    public static void Write(string path, ReadOnlySpan<float> samples, int rate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        const short Channels = 1;
        const short Bits = 16;
        var dataBytes = samples.Length * Bits / 8;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(rate);
        writer.Write(rate * Channels * Bits / 8);
        writer.Write((short)(Channels * Bits / 8));
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var s in samples)
            writer.Write((short)MathF.Round(Math.Clamp(s, -1, 1) * short.MaxValue));
    }
}
