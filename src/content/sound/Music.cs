namespace Carom.Content.Sound;

/// <summary>
/// The background tune: sixteen bars in C at 120 beats a minute, a marimba over a plucked bass, small-guitar chords
/// on the off-beats and a light kit. At that tempo an eighth is exactly 12,000 samples, so the loop is exactly
/// 32 s with no fraction of a sample to lose at the join. Notes that ring past the end are folded round onto the
/// start and the echo is worked out round the circle, so the last sample runs into the first as any two do.
/// </summary>
internal static class Music
{
    public const int Bars = 16;
    public const int SamplesPerEighth = Wave.Rate / 4;
    public const int LoopSamples = Bars * Score.EighthsPerBar * SamplesPerEighth;

    private const float Seconds8 = SamplesPerEighth / (float)Wave.Rate;

    private const string Melody =
        "E5/2 G5/1 C6/1 G5/2 E5/2 | A5/3 G5/1 E5/2 C5/2 | F5/1 F5/1 A5/2 C6/2 A5/2 | G5/3 r/1 D5/1 E5/1 F5/1 G5/1 |" +
        "E5/2 G5/1 C6/1 D6/2 C6/2 | A5/2 C6/1 A5/1 E5/2 G5/2 | F5/1 E5/1 D5/1 F5/1 A5/2 G5/2 |" +
        "G5/3 F5/1 E5/1 D5/1 C5/1 B4/1 |" +
        "A5/2 C6/2 A5/1 G5/1 F5/2 | G5/2 B5/2 D6/2 B5/2 | G5/3 E5/1 B4/2 E5/2 | C6/3 B5/1 A5/2 E5/2 |" +
        "D5/1 F5/1 A5/1 D6/1 C6/2 A5/2 | B5/1 C6/1 D6/2 G5/2 B5/2 | C6/2 G5/1 E5/1 C5/2 E5/2 | D5/2 G5/1 B5/1 D6/3 r/1";

    private const string BassLine =
        "C3/2 C2/1 C3/1 G2/2 A2/1 B2/1 | A2/2 A3/1 A2/1 E2/2 G2/2 | F2/2 F3/1 F2/1 C3/2 A2/2 |" +
        "G2/2 G3/1 G2/1 D3/2 B2/2 |" +
        "C3/2 C2/1 C3/1 G2/2 E2/2 | A2/2 A3/1 A2/1 E2/2 C3/2 | D3/2 D2/1 D3/1 A2/2 F2/2 | G2/2 G2/1 G2/1 D2/2 E2/2 |" +
        "F2/2 F3/1 F2/1 C3/2 A2/2 | G2/2 G3/1 G2/1 D3/2 B2/2 | E2/2 E3/1 E2/1 B2/2 G2/2 | A2/2 A3/1 A2/1 E2/2 G2/2 |" +
        "D3/2 D2/1 D3/1 A2/2 F2/2 | G2/2 G3/1 G2/1 D3/2 B2/2 | C3/2 C2/1 C3/1 G2/2 E2/2 | G2/2 G2/1 G2/1 A2/2 B2/2";

    /// <summary>The chord of each bar, voiced close around middle C.</summary>
    private static readonly string[][] Chords =
    [
        ["C4", "E4", "G4"], ["A3", "C4", "E4"], ["A3", "C4", "F4"], ["B3", "D4", "G4"],
        ["C4", "E4", "G4"], ["A3", "C4", "E4"], ["A3", "D4", "F4"], ["B3", "D4", "G4"],
        ["A3", "C4", "F4"], ["B3", "D4", "G4"], ["B3", "E4", "G4"], ["A3", "C4", "E4"],
        ["A3", "D4", "F4"], ["B3", "D4", "G4"], ["C4", "E4", "G4"], ["B3", "D4", "G4"],
    ];

    /// <summary>The second half is the chorus: the glockenspiel doubles the tune and a shaker joins.</summary>
    private const int ChorusBar = 8;

    /// <summary>How many takes of each drum the kit has, played in turn, so that no two hits in a row match.</summary>
    private const int DrumTakes = 4;

    public static float[] Loop()
    {
        // A tune repeats its notes: each one is made once and laid down wherever it falls.
        var notes = new Dictionary<(string Instrument, float Hz, int Length), Wave>();
        Wave Made(string instrument, float hz, int length, Func<Wave> make) =>
            notes.TryGetValue((instrument, hz, length), out var wave) ? wave : notes[(instrument, hz, length)] = make();

        var lead = new float[LoopSamples];
        foreach (var note in Score.Parse(Melody))
        {
            var start = note.Start * SamplesPerEighth;
            var seconds = note.Length * Seconds8;
            var marimba = Made("marimba", note.Hz, note.Length, () => Instruments.Marimba(note.Hz, seconds));
            AddRound(lead, marimba, start, 0.55f);
            if (note.Start < ChorusBar * Score.EighthsPerBar)
                continue;
            var glockenspiel = Made("glock", note.Hz, note.Length, () => Instruments.Glockenspiel(2 * note.Hz, seconds));
            AddRound(lead, glockenspiel, start, 0.12f);
        }

        // A dotted-eighth echo gives the marimba a bounce of its own between the notes.
        var mix = EchoRound(lead, 3 * SamplesPerEighth, 0.3f, 0.22f);
        foreach (var note in Score.Parse(BassLine))
        {
            // A little short of its full length, so that repeated notes are heard as separate plucks.
            var held = 0.9f * note.Length * Seconds8;
            var bass = Made("bass", note.Hz, note.Length, () => Instruments.Bass(note.Hz, held));
            AddRound(mix, bass, note.Start * SamplesPerEighth, 0.5f);
        }

        AddChords(mix, Made);
        AddKit(mix);
        var loop = new Wave(mix).SoftClip(1.1f).samples;
        Normalise(loop);
        return loop;
    }

    private static void AddChords(float[] mix, Func<string, float, int, Func<Wave>, Wave> made)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            for (var beat = 0; beat < 4; beat++)
            {
                var offBeat = (bar * Score.EighthsPerBar + beat * 2 + 1) * SamplesPerEighth;
                var strings = Chords[bar];
                // A quick downward strum: the strings a few milliseconds apart.
                for (var s = 0; s < strings.Length; s++)
                {
                    var hz = Score.Hz(strings[s]);
                    // Two takes of each string, down-beat and up-beat, so the strum does not sound stamped.
                    var take = beat % 2;
                    var pluck = made("pluck", hz, take, () => Instruments.Pluck(hz, Seconds8 * 0.8f, s * 2 + take));
                    AddRound(mix, pluck, offBeat + s * Wave.SamplesIn(0.008f), 0.16f);
                }
            }
        }
    }

    private static void AddKit(float[] mix)
    {
        var kicks = Enumerable.Range(0, DrumTakes).Select(Instruments.Kick).ToArray();
        var claps = Enumerable.Range(0, DrumTakes).Select(Instruments.Clap).ToArray();
        var closedHats = Enumerable.Range(0, DrumTakes).Select(take => Instruments.Hat(take, 0.012f)).ToArray();
        var openHats = Enumerable.Range(0, DrumTakes).Select(take => Instruments.Hat(take + DrumTakes, 0.03f)).ToArray();
        var shakers = Enumerable.Range(0, DrumTakes).Select(Instruments.Shaker).ToArray();
        for (var bar = 0; bar < Bars; bar++)
        {
            var fill = bar % 8 == 7;
            for (var eighth = 0; eighth < Score.EighthsPerBar; eighth++)
            {
                var at = (bar * Score.EighthsPerBar + eighth) * SamplesPerEighth;
                var take = (bar * 8 + eighth) % DrumTakes;
                if (eighth is 0 or 4 || (eighth == 5 && bar % 2 == 1))
                    AddRound(mix, kicks[take], at, 0.55f);
                if (eighth is 2 or 6 || (fill && eighth == 7))
                    AddRound(mix, claps[take], at, fill && eighth == 7 ? 0.2f : 0.32f);
                var offBeat = eighth % 2 == 1;
                AddRound(mix, offBeat ? openHats[take] : closedHats[take], at, offBeat ? 0.12f : 0.07f);
                if (bar >= ChorusBar)
                    AddRound(mix, shakers[take], at + SamplesPerEighth / 2, 0.05f);
            }
        }
    }

    /// <summary>Adds a note at a sample, folding whatever rings past the end of the loop back onto its start.</summary>
    private static void AddRound(float[] loop, Wave note, int start, float gain)
    {
        var n = loop.Length;
        for (var done = 0; done < note.Length;)
        {
            var at = (start + done) % n;
            var count = Math.Min(note.Length - done, n - at);
            var from = note.samples.AsSpan(done, count);
            var to = loop.AsSpan(at, count);
            for (var i = 0; i < count; i++)
                to[i] += from[i] * gain;
            done += count;
        }
    }

    /// <summary>
    /// An echo as it sounds once the loop has been playing a while: the repeats from the end of the loop fall on
    /// its start. Going round twice settles the feedback: a repeat that has come all the way round has died away.
    /// </summary>
    private static float[] EchoRound(float[] dry, int gap, float feedback, float wet)
    {
        var n = dry.Length;
        var line = new float[n];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < gap; i++)
                line[i] = dry[i] + feedback * line[n - gap + i];
            for (var i = gap; i < n; i++)
                line[i] = dry[i] + feedback * line[i - gap];
        }

        var mixed = new float[n];
        for (var i = 0; i < n; i++)
            mixed[i] = dry[i] + wet * line[i >= gap ? i - gap : n - gap + i];
        return mixed;
    }

    private static void Normalise(float[] loop)
    {
        var gain = Loudness.DbToGain(Loudness.TargetDb(SoundCategory.Music)) / Loudness.Rms(loop);
        gain = MathF.Min(gain, Loudness.PeakOf(SoundCategory.Music) / Loudness.Peak(loop));
        for (var i = 0; i < loop.Length; i++)
            loop[i] *= gain;
    }
}
