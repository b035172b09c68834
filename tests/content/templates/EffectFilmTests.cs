using Carom.Levels;
using Carom.Tests.Platform.Desktop;
using Carom.Tools.Harness;

namespace Carom.Tests.Content.Templates;

/// <summary>
/// Film of the effects as they happen in play, drawn by the real renderer: a shipped level's solution is played and
/// a frame is taken at each moment after the shot. The frames go to the folder named by CAROM_PICTURES, or the
/// temporary folder, for a person to look at; the test checks that each moment differs from the one before, so that
/// an effect that never shows, or a screen that froze, is caught.
/// </summary>
public sealed class EffectFilmTests
{
    private const int Width = 540;
    private const int Height = 960;

    public static TheoryData<Hero, int, float[]> Films => new()
    {
        // A row of barrels going off one after another.
        { Hero.Umbrane, 13, [0.3f, 0.7f, 0.85f, 1.0f, 1.2f, 1.5f, 2.0f] },
        // A rocket into a barrel.
        { Hero.Kestron, 4, [0.3f, 0.6f, 0.8f, 1.0f, 1.3f, 1.8f, 2.5f] },
    };

    private static string Folder =>
        Environment.GetEnvironmentVariable("CAROM_PICTURES") is { Length: > 0 } folder ? folder : Path.GetTempPath();

    [DisplayTheory]
    [MemberData(nameof(Films))]
    public void The_moments_after_a_shot_each_show_something_new(Hero hero, int level, float[] moments)
    {
        VirtualDisplay.Use();
        var solution = LevelReader.ReadFile(Path.Combine(LevelFolders.Default(), hero.ToString(),
            $"Level{level}.yaml")).Solution;
        using var pictures = new Pictures();
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(hero, level));
        game.Play(solution.Take(1));

        var elapsed = 0f;
        byte[]? before = null;
        foreach (var moment in moments)
        {
            game.Run(moment - elapsed);
            elapsed = moment;
            pictures.Draw(game, Width, Height);
            var pixels = pictures.Pixels();
            PngFile.Write(Path.Combine(Folder, $"film-{hero}-{level}-{moment:0.00}.png"), Width, Height,
                PngFile.Flip(pixels, Width, Height));
            if (before != null)
                Assert.True(Changed(before, pixels) > 0.002f, $"nothing moved by {moment} s");
            before = pixels;
        }
    }

    private static float Changed(byte[] before, byte[] after)
    {
        var changed = 0;
        for (var index = 0; index < before.Length; index += 4)
        {
            var step = Math.Abs(before[index] - after[index]) + Math.Abs(before[index + 1] - after[index + 1]) +
                Math.Abs(before[index + 2] - after[index + 2]);
            if (step > 24)
                changed++;
        }

        return changed / (float)(before.Length / 4);
    }
}
