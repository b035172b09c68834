/*
 * Boots the whole game through MainGame, without a window, and checks what the player gets from
 * the loading scene and from remote values. Each test scripts the services, steps the game until a
 * condition holds and then asserts on it. Where a test needs a later launch, two games run one
 * after the other on the same folder, so the second finds what the first left there.
 */
using Carom.Manager;

namespace Carom.Tests.Content.Scenes;

public sealed class BootTests
{
    [Theory]
    [InlineData("first launch, the mediation network never starts", true, false)]
    [InlineData("later launch, no app-open ad comes", false, false)]
    [InlineData("later launch with ads removed", false, true)]
    public void The_main_scene_opens_within_ten_seconds_whatever_the_services_do(string launch, bool first,
        bool removedAds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        try
        {
            // The earlier game is disposed at the end of this block, before the second one starts.
            // It leaves the folder in place because the path was passed in.
            if (!first)
            {
                using var earlier = new MainGame(folder: folder);
                earlier.Record.DisableAds = removedAds;
                Carom.Utils.Util.SaveGameData();
            }

            // With boot left on, the constructor would itself wait up to 12 seconds for the main
            // scene, and the tighter limit below would measure nothing.
            using var game = new MainGame(script =>
            {
                script.MediationNeverStarts = first;
                script.AppOpen.NoFill = true;
            }, folder, boot: false);
            // The services get ten seconds of real time from the boot's first frame, and the scene takes over at the
            // end of the frame that allows it.
            game.RunUntil(() => game.InMain, "the main scene is up", seconds: 10.1f);
            game.RunUntil(() => !game.IsShown("LoadingManager/Panel"), "the boot's overlay is down", seconds: 3);

            Assert.Equal(first, GlobalVariable.IsFirstSession);
            Assert.True(game.IsShown("PLAY"), launch);
        }
        finally
        {
            // MainGame deletes only a folder it made up itself. By now the game declared inside
            // the try is already disposed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_loading_text_cycles_through_six_steps_while_the_bar_fills()
    {
        using var game = new MainGame(script => script.MediationNeverStarts = true, boot: false);
        // The existence check comes first because the manager may not be there in the first
        // frames. This moment is the zero for the timings below.
        game.RunUntil(() => LoadingManager.IsInstanceExisting && LoadingManager.Instance.BarFill > 0,
            "the loading bar has begun to fill");
        var text = game.Find("LoadingManager/Panel/Loading/Text").GetComponent<UiText>()!;
        // Read each step in its middle, clear of the changes.
        game.Run(0.1f);
        var seen = new List<string>();
        // Readings fall at 0.1, 0.3 and so on to 1.3 s; the seventh shows the cycle starting over.
        // The last run ends at 1.5 s, hence 1.5 / 7 for the bar.
        for (var step = 0; step < 7; step++)
        {
            seen.Add(text.text);
            game.Run(0.2f);
        }

        Assert.Equal(["LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING..", "LOADING.", "LOADING"], seen);
        // The first launch fills the bar over seven seconds.
        Assert.InRange(LoadingManager.Instance.BarFill, 1.5f / 7 - 0.02f, 1.5f / 7 + 0.02f);
    }

    [Fact]
    public void Remote_values_reach_the_level_flow_once_fetched_and_from_the_cache_when_offline()
    {
        var folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        Directory.CreateDirectory(folder);
        var config = Path.Combine(folder, Carom.Services.LocalRemoteConfig.FileName);
        File.WriteAllText(config, """{"minLevelShowAd": 7, "unlockKestronLevel": 12}""");
        try
        {
            using (var online = new MainGame(folder: folder))
            {
                online.RunUntil(() => GameManager.Settings.MinLevelShowAd == 7,
                    "the remote first-ad level 7 is in the level flow");
                Assert.Equal(12, GameManager.Settings.UnlockKestronLevel);
                // The file above doesn't set this level, so 10 doesn't come from it.
                Assert.Equal(10, GameManager.Settings.UnlockTarvelLevel);
            }

            // With the file gone, 7 and 12 can't be read from it again.
            File.Delete(config);
            using var game = new MainGame(script => script.Offline = true, folder);
            game.RunUntil(() => Log.Lines().Any(line => line.Text.StartsWith("Fetch failed")), "a fetch has failed");

            // The ad layer and the level flow read the same cached values, and the player is told the right level.
            Assert.Equal(7, (int)RemoteConfigManager.minLevelShowAd);
            Assert.Equal(7, GameManager.Settings.MinLevelShowAd);
            Assert.Equal(12, GameManager.Settings.UnlockKestronLevel);
            game.Click("Next Hero");
            Assert.Equal("UNLOCK AFTER\nLEVEL 12\nUMBRO HERO", game.Find("Unlock").GetComponent<UiText>()!.text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
