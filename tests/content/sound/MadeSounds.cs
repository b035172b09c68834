using Carom.Content.Sound;

namespace Carom.Tests.Content.Sound;

/// <summary>One library with every clip made, shared by the tests that listen to them all.</summary>
public sealed class MadeSounds
{
    public MadeSounds()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var clip in library.All())
            _ = clip.Samples;
        makeSeconds = clock.Elapsed.TotalSeconds;
    }

    public readonly SoundLibrary library = new();

    /// <summary>How long making them all took on one thread.</summary>
    public readonly double makeSeconds;

    public IEnumerable<(Sfx Sfx, AudioClip Clip)> Effects => library.Rows();
}
