using Carom.Manager;
using Carom.Tests.Tools;
using Carom.Tools.Harness;

namespace Carom.Tests.Game.GameCore;

/// <summary>A level file that the reader refuses leaves the player where they can go on, not on a bare backdrop.</summary>
public sealed class RefusedLevelTests : IDisposable
{
    private readonly string _levels = Path.Combine(Path.GetTempPath(), "carom-refused-" + Guid.NewGuid());

    public RefusedLevelTests()
    {
        var heroFolder = Path.Combine(_levels, "Umbrane");
        Directory.CreateDirectory(heroFolder);
        foreach (var file in Directory.GetFiles(Path.Combine(ToolFixtures.Levels, "Umbrane")))
            File.Copy(file, Path.Combine(heroFolder, Path.GetFileName(file)));
        var first = Path.Combine(heroFolder, "Level1.yaml");
        File.WriteAllText(first, File.ReadAllText(first).Replace("size: [8, 1]", "size: [.inf, 1]"));
    }

    public void Dispose() => Directory.Delete(_levels, recursive: true);

    [Fact]
    public void Playing_a_refused_level_goes_back_home_and_says_so_once()
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = _levels });
        var home = HomeManager.Instance!.homePanel!;

        foreach (var _ in new[] { 1, 2 })
        {
            game.Click("PLAY");
            // Long enough for the home screen to come back and settle before its button is pressed again.
            game.Run(5);

            Assert.True(home.ActiveInHierarchy);
            Assert.Null(game.Levels.currentLevel);
            Assert.False(game.AimOn);
            Assert.False(game.Game.inGamePanel!.IsShown);
        }

        string[] tried = ["Select level 1", "LevelManager.SetUp: Load level fail"];
        Assert.Equal([.. tried, .. tried], Log.Lines().Select(line => line.Text).Where(tried.Contains));
        Assert.Contains("Level1.yaml", Assert.Single(game.Errors));
        // The rest of the game is still there to play.
        Assert.True(game.SelectLevel(Hero.Umbrane, 2));
    }
}
