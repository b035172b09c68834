namespace Carom.Content.Sound;

/// <summary>
/// Reads a part written as text: notes such as "E5/2" (the pitch, then the length in eighths), "r/1" for a rest,
/// and "|" between bars. Every bar must come to exactly a bar's worth of eighths, so that a slip in the writing
/// fails loudly instead of shifting the rest of the tune.
/// </summary>
internal static class Score
{
    public const int EighthsPerBar = 8;

    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G, from C

    public static Note[] Parse(string part)
    {
        var notes = new List<Note>();
        var bars = part.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var at = bar * EighthsPerBar;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var slash = token.IndexOf('/');
                if (slash < 1 || !int.TryParse(token.AsSpan(slash + 1), out var length) || length < 1)
                    throw new FormatException($"Bar {bar + 1}: \"{token}\" is not a note such as E5/2");
                var pitch = token[..slash];
                if (pitch != "r")
                    notes.Add(new(at, length, Hz(pitch)));
                at += length;
            }

            if (at != (bar + 1) * EighthsPerBar)
                throw new FormatException($"Bar {bar + 1} holds {at - bar * EighthsPerBar} eighths, not 8");
        }

        return [.. notes];
    }

    /// <summary>The pitch of a name such as "C4" (middle C), "F#3" or "Bb2", tuned equally from A4 at 440 Hz.</summary>
    public static float Hz(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
            throw new FormatException($"\"{name}\" is not a note name");
        var semitone = Semitones[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, out var octave))
            throw new FormatException($"\"{name}\" has no octave");
        var midi = 12 * (octave + 1) + semitone;
        return 440 * MathF.Pow(2, (midi - 69) / 12f);
    }
}
