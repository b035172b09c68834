/*
 * Checks the settings panel from both places it opens, a running level and the home screen, and
 * that its switches act at once and outlast the game. Tests that span two launches share one
 * temporary data folder: the first game is disposed before the second reads it, and the folder is
 * deleted at the end. MusicPlaying reads the audio source itself, so sound is checked apart from
 * the switch's state.
 */
using Carom.Manager;
using Carom.Tests.Content.Scenes;

namespace Carom.Tests.Game.Screens;

public sealed class SettingPanelTests
{
    [Fact]
    public void Pausing_a_level_hides_its_panel_and_resume_brings_it_back()
    {
        using var game = new MainGame();
        game.Play();

        game.Click("InGamePanel/Settings");
        Assert.True(game.Settings.IsShown);
        Assert.False(game.InGame.IsShown);
        // Opened from a level, the card offers RESUME and Retry in place of CLOSE.
        Assert.True(game.IsShown("SettingPanel/Card/RESUME"));
        Assert.True(game.IsShown("SettingPanel/Card/Retry"));
        Assert.False(game.IsShown("SettingPanel/Card/CLOSE"));

        game.Click("SettingPanel/Card/RESUME");

        Assert.False(game.Settings.IsShown);
        Assert.True(game.InGame.IsShown);
    }

    [Fact]
    public void Settings_opened_from_home_offer_only_the_way_back_even_after_a_level()
    {
        using var game = new MainGame();
        // A level is played first so that its RESUME button would show up here if the panel kept
        // its buttons from the last opening.
        game.Play();
        game.Click("InGamePanel/Settings");
        game.Click("SettingPanel/Card/Home");
        game.RunUntil(() => HomeManager.Instance!.IsOpen, "the home screen is open");

        game.Click("Home/Settings");

        Assert.True(game.IsShown("SettingPanel/Card/CLOSE"));
        Assert.False(game.IsShown("SettingPanel/Card/RESUME"));
        game.Click("SettingPanel/Card/CLOSE");
        Assert.False(game.Settings.IsShown);
        Assert.True(game.IsShown("PLAY"));
    }

    [Fact]
    public void Nothing_behind_the_open_settings_can_be_clicked()
    {
        using var game = new MainGame();
        game.Click("Home/Settings");
        // The centre of PLAY is clicked as a screen point, so the click meets whatever lies on top
        // there.
        var play = game.Find("PLAY").RectTransform().ScreenBounds.Center;

        game.Click(play);

        Assert.Null(LevelManager.Instance!.currentLevel);
        Assert.False(game.Game.loadingLevel!.IsUp);
    }

    [Theory]
    [InlineData("Music", "MusicEnable")]
    [InlineData("Sound", "SoundEnable")]
    [InlineData("Vibrate", "VibrateEnable")]
    [InlineData("Blood", "BloodEffectEnable")]
    public void Each_switch_takes_effect_at_once_and_is_remembered_at_the_next_launch(string row, string flag)
    {
        // A new name for each case keeps the four rows from reading each other's saves.
        var folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        try
        {
            using (var game = new MainGame(folder: folder))
            {
                game.Run(1.5f);
                game.Click("Home/Settings");
                game.Click($"SettingPanel/Card/{row}/Switch");

                Assert.False(game.Find($"{row}/Switch").GetComponent<Carom.Ui.Switch>()!.IsOn);
                Assert.Contains($"\"{flag}\": false", game.SavedText());
                var mixer = Mixer.Current!;
                // Checked for each row, so a switch that reached the wrong setting fails: Blood,
                // for example, must leave the music playing and the effects unmuted.
                Assert.Equal(row != "Music", MusicPlaying(game));
                Assert.Equal(row == "Sound", mixer.Effects.Muted);
            }

            // A later launch would show an app-open ad first; this one has none to show.
            using var again = new MainGame(script => script.AppOpen.NoFill = true, folder);
            again.Click("Home/Settings");
            Assert.False(again.Find($"{row}/Switch").GetComponent<Carom.Ui.Switch>()!.IsOn);
            // Music must come back off only for its own row; the other three leave it on.
            Assert.True(again.Find("Music/Switch").GetComponent<Carom.Ui.Switch>()!.IsOn == (row != "Music"));
        }
        finally
        {
            // The second game is declared inside the try, so it is disposed before its folder is
            // removed.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Music_switched_back_on_in_a_game_that_started_without_it_plays()
    {
        var folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        try
        {
            using (var earlier = new MainGame(folder: folder))
            {
                earlier.Record.MusicEnable = false;
                // Saving explicitly puts the flag on disk, where the next game finds it at launch.
                Carom.Utils.Util.SaveGameData();
            }

            using var game = new MainGame(script => script.AppOpen.NoFill = true, folder);
            // Gives the music time to start, so the silence that follows is not just an early
            // reading.
            game.Run(1.5f);
            Assert.False(MusicPlaying(game));
            game.Click("Home/Settings");

            game.Click("SettingPanel/Card/Music/Switch");

            Assert.True(game.Record.MusicEnable);
            Assert.True(MusicPlaying(game));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool MusicPlaying(MainGame game) =>
        game.Find("Managers/Music").GetComponent<AudioSource>()!.IsPlaying;
}
