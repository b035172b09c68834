using Carom.Tools.Harness;
using Carom.Utils;

namespace Carom.Tests.Game.Campaign;

/// <summary>The whole game as a new player plays it, by pointer alone, from an empty data folder to the last end panel.</summary>
public sealed class CampaignTests : IDisposable
{
    /// <summary>Far more steps than the campaign takes; a player stuck on a screen runs out of them.</summary>
    private const int MostSteps = 20_000;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Every_level_in_the_order_they_unlock_with_a_restart_midway_wins_every_star_and_coin()
    {
        var folder = LevelFolders.Default();
        var levels = Enum.GetValues<Hero>().Sum(hero => LevelFolders.Numbers(folder, hero).Length);
        var won = new List<(Hero Hero, int Level)>();
        var ended = new HashSet<Hero>();

        // Halfway, the game is closed and started again on the same data folder.
        foreach (var stint in new[] { levels / 2, int.MaxValue })
        {
            using var game = new GameHarness(new HarnessOptions { DataFolder = _data });
            var player = new CampaignPlayer(game);
            for (var step = 0; step < MostSteps && won.Count + player.Won.Count < Math.Min(stint, levels); step++)
            {
                if (!player.Act())
                    game.Run(0.5f);
                Assert.Empty(game.Errors);
            }

            won.AddRange(player.Won);
            ended.UnionWith(player.Ended);
            if (stint == int.MaxValue)
            {
                for (var step = 0; step < 200 && !ended.Contains(Hero.Zorvia); step++)
                {
                    if (!player.Act())
                        game.Run(0.5f);
                    ended.UnionWith(player.Ended);
                }

                Assert.Empty(game.Errors);
                var record = GlobalVariable.GameData;
                Assert.All(Enum.GetValues<Hero>(), hero =>
                    Assert.Equal(LevelFolders.Numbers(folder, hero).Length * 3,
                        Util.GetHeroGameData(hero)?.ListLevelData?.Sum(level => level.Stars) ?? 0));
                Assert.Equal(Constants.DefaultCoins + levels * Util.GetCoinByStars(3), record.Coins);
            }
        }

        var order = Enum.GetValues<Hero>().SelectMany(hero => LevelFolders.Numbers(folder, hero).Select(n => (hero, n)));
        Assert.Equal(order, won);
        Assert.Equal(Enum.GetValues<Hero>(), ended.Order());
    }
}
