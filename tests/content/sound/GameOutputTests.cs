using Carom.Content.Sound;
using Carom.Levels;
using Carom.Tools.Harness;
using Xunit.Abstractions;

namespace Carom.Tests.Content.Sound;

/// <summary>
/// What the game really puts out, taken from its mixer as a sound device would take it, with no window: the music
/// on the home screen, then a row of barrels that go off in a chain, then the win. The game boots as a player's does,
/// making its sounds behind the bar, so that on a busy machine no sound starts late and shifts what is heard.
/// </summary>
public sealed class GameOutputTests(ITestOutputHelper output)
{
    private const float HomeSeconds = 3;
    private const float AfterDecision = 2.5f;

    private static readonly (float Low, float High) Bass = (40, 250);
    private static readonly (float Low, float High) Melody = (300, 2500);
    private static readonly (float Low, float High) Beat = (4000, 12000);

    private static string Levels { get; } = Find(Path.Combine("tests", "content", "sound", "levels"));

    private static IReadOnlyList<Gesture> Solution =>
        LevelReader.ReadFile(Path.Combine(Levels, "Umbrane", "Level1.yaml")).Solution;

    [Fact]
    public void A_chain_of_blasts_over_the_music_is_heard_evenly_and_never_clips()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = Levels, Warm = true });
        var ear = Ear.Attach();
        game.Run(HomeSeconds);
        var music = ear.Between(1);

        Assert.True(game.SelectLevel(Hero.Umbrane, 1));
        var shot = ear.Seconds;
        var result = LevelRun.PlayOn(game, Solution);
        game.Run(AfterDecision);
        Assert.Equal(Outcome.Win, result.Outcome);

        var musicDb = Db(Loudness.Rms(music));
        var (bass, melody, beat) = Bands(music);
        var blasts = ear.Between(shot);
        var loudestDb = Db(Loudness.LoudestWindow(blasts));
        var (peak, held) = ear.Stereo(shot);
        output.WriteLine($"music {musicDb:F1} dB: bass {bass:F1}, melody {melody:F1}, beat {beat:F1} dB");
        output.WriteLine($"blasts: loudest window {loudestDb:F1} dB, peak {peak:F3}, {held} samples at the ceiling");
        output.WriteLine($"beat: sixteenths from {Db(Pulse(music).Min()):F1} to {Db(Pulse(music).Max()):F1} dB");

        // The music sits well under the effects, and the effects stand out from it without jumping at the player.
        Assert.InRange(musicDb, -32, -14);
        Assert.InRange(loudestDb - musicDb, 6, 24);
        // Melody, bass and rhythm each carry: no band of the loop is more than 30 dB under the strongest.
        var strongest = MathF.Max(bass, MathF.Max(melody, beat));
        Assert.All(new[] { bass, melody, beat }, band => Assert.True(strongest - band < 30, $"a band at {band:F1}"));
        // A beat rises and falls: the loudest sixteenth note is well above the quietest.
        Assert.True(Db(Pulse(music).Max()) - Db(Pulse(music).Min()) > 3, "the music has no pulse");
        // The limiter holds the chain under full scale without flattening it into a held square.
        Assert.True(peak <= Mixer.Ceiling + 1e-4f, $"the blasts peak at {peak:F3}");
        Assert.True(held < 48, $"{held} samples held at the ceiling");
    }

    [Fact]
    public void With_music_and_sound_switched_off_a_whole_level_is_silent()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = Levels, Warm = true });
        var ear = Ear.Attach();
        game.Run(1);
        game.Click("Settings");
        Flip(game, "Music");
        Flip(game, "Sound");
        game.Click("CLOSE");
        var off = ear.Seconds;

        Assert.True(game.SelectLevel(Hero.Umbrane, 1));
        var result = LevelRun.PlayOn(game, Solution);
        game.Run(AfterDecision);

        Assert.Equal(Outcome.Win, result.Outcome);
        Assert.True(Db(Loudness.Rms(ear.Between(0, off))) > -40, "nothing was heard before the switches");
        Assert.Equal(0, ear.Stereo(off).Peak);
    }

    private static void Flip(GameHarness game, string row)
    {
        var button = game.Buttons().Single(found =>
            found.SceneObject.Name == "Switch" && found.SceneObject.Transform.Parent?.SceneObject.Name == row);
        game.Click(button);
    }

    private static (float Bass, float Melody, float Beat) Bands(float[] samples)
    {
        var bands = FrequencyBands.BandsDb(samples, Bass, Melody, Beat);
        return (bands[0], bands[1], bands[2]);
    }

    /// <summary>The loudness of each sixteenth of a second.</summary>
    private static IEnumerable<float> Pulse(float[] samples) =>
        samples.Chunk(Mixer.SampleRate / 16).Select(chunk => Loudness.Rms(chunk));

    private static float Db(float gain) => Loudness.GainToDb(MathF.Max(gain, 1e-9f));

    private static string Find(string relative)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var found = Path.Combine(folder.FullName, relative);
            if (Directory.Exists(found))
                return found;
        }

        throw new DirectoryNotFoundException($"No {relative} above {AppContext.BaseDirectory}");
    }
}
