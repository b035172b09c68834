/*
 * Checks how the game record is loaded, repaired and saved, using real files in a temporary folder
 * of its own for each test. A test usually writes save.json by hand or through Util, loads it, and
 * then compares GlobalVariable.GameData, the files left in the folder and the log. Util.Store and
 * the record are static, so the constructor resets them and points the store at the test's folder
 * before anything is loaded. Putting in a new SaveFile partway through a test stands for starting
 * the game again.
 */
using Carom.Content;
using Carom.Services;
using Carom.Utils;

namespace Carom.Tests.Game.GameCore.Data;

public sealed class SaveRulesTests : IDisposable
{
    /// <summary>
    /// Has to exist by the end of the constructor, since several tests write save.json as their
    /// first step.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
    private readonly Runtime _runtime;

    public SaveRulesTests()
    {
        _runtime = new Runtime(_folder);
        GameStatics.Reset();
        Util.Store = new SaveFile(SavePath);
    }

    private string SavePath => Path.Combine(_folder, "save.json");

    public void Dispose()
    {
        // The runtime goes first, so that it no longer uses the folder when the folder is deleted.
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// With no file on disk the record comes from the defaults, and loading alone must not create a
    /// save.
    /// </summary>
    [Fact]
    public void A_first_run_starts_with_the_first_hero_and_saves_nothing()
    {
        Util.LoadGameData();

        var record = GlobalVariable.GameData;
        Assert.Equal((2000, 3), (record.Coins, record.SniperRifleSlot));
        Assert.True(record.MusicEnable && record.SoundEnable && record.VibrateEnable && record.BloodEffectEnable);
        var hero = Assert.Single(record.ListHeroGameData!);
        Assert.Equal((Hero.Umbrane, true, 1), (hero.Hero, hero.IsUnlock, hero.CurrentLevelId));
        Assert.Equal([0], hero.UnlockedSkins!);
        // Level 1 is the current level while the highest unlocked is 0, so the two numbers cannot
        // stand in for each other.
        Assert.Equal(0, Util.GetMaxLevelUnlocked());
        Assert.False(File.Exists(SavePath));
        Assert.Contains(Log.Lines(), line => line.Text == "Init gameData");
    }

    [Fact]
    public void A_save_swaps_in_a_whole_file_that_reads_back_as_it_was()
    {
        Util.LoadGameData();
        GlobalVariable.GameData.Coins = 1234;
        GlobalVariable.GameData.ListHeroGameData![0].ListLevelData = [new() { Id = 1, Stars = 2 }];
        Util.SaveGameData();
        GlobalVariable.GameData.Coins = 99;
        Util.SaveGameData();

        // GetFiles lists everything left after two saves: the save, its backup and the lock file.
        // A leftover temporary file would fail this.
        Assert.Equal(["save.json", "save.json.bak", "save.json.lock"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        // A new store makes the values below come from disk and not from anything the earlier one
        // holds.
        Util.Store = new SaveFile(SavePath);
        Util.LoadGameData();
        Assert.Equal(99, GlobalVariable.GameData.Coins);
        Assert.Equal(2, GlobalVariable.GameData.ListHeroGameData![0].ListLevelData![0].Stars);
        // Line endings are evened out because they may differ by platform; the two-space indent
        // and the outer gameData key are part of the format.
        Assert.StartsWith("{\n  \"gameData\": {", File.ReadAllText(SavePath).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The cases are JSON cut off midway, whole JSON with a wrong type in one field, and bytes that
    /// are no text at all. The second could be read in part, yet a backup that reads in full is
    /// preferred to it: Coins is 700, not the default.
    /// </summary>
    [Theory]
    [InlineData("{\"gameData\": {\"Coins\": 12")]
    [InlineData("{\"gameData\": {\"Coins\": \"many\"}}")]
    [InlineData("\0\0\0\0")]
    public void An_unreadable_file_is_kept_aside_and_the_last_good_copy_used(string broken)
    {
        Util.LoadGameData();
        GlobalVariable.GameData.Coins = 700;
        // A single save has to be enough for the backup to hold 700, as no other save comes before
        // the file is broken.
        Util.SaveGameData();
        File.WriteAllText(SavePath, broken);

        Util.Store = new SaveFile(SavePath);
        Util.LoadGameData();
        Assert.Equal(700, GlobalVariable.GameData.Coins);
        Assert.Equal(broken, File.ReadAllText(Path.Combine(_folder, "save.unreadable.json")));
        Assert.Contains(Log.Lines(), line => line.Level == LogLevel.Error && line.Text.Contains("save.unreadable"));

        // A second bad file takes a name of its own, and saving again leaves both alone.
        File.WriteAllText(SavePath, broken);
        Util.Store = new SaveFile(SavePath);
        Util.LoadGameData();
        Util.SaveGameData();
        Assert.True(File.Exists(Path.Combine(_folder, "save.unreadable-2.json")));
        Assert.Equal(broken, File.ReadAllText(Path.Combine(_folder, "save.unreadable.json")));
    }

    /// <summary>
    /// With no backup to turn to, the defaults are used, but the unreadable file is still kept
    /// under its new name.
    /// </summary>
    [Fact]
    public void An_unreadable_file_without_a_backup_gives_a_first_run_record()
    {
        File.WriteAllText(SavePath, "not json");

        Util.LoadGameData();

        Assert.Equal(Constants.DefaultCoins, GlobalVariable.GameData.Coins);
        Assert.Single(GlobalVariable.GameData.ListHeroGameData!);
        Assert.True(File.Exists(Path.Combine(_folder, "save.unreadable.json")));
    }

    /// <summary>
    /// The file here is valid JSON whose values break the game's rules, so each bad value is
    /// corrected or dropped alone while Coins and Rated stay as written.
    /// </summary>
    [Fact]
    public void A_record_that_would_break_the_game_is_put_right_and_keeps_the_rest()
    {
        File.WriteAllText(SavePath, """
            {"gameData": {"Coins": 4321, "SelectedHero": "Tarvel", "Rated": true, "ListHeroGameData": [
              {"Hero": "Umbrane", "IsUnlock": true, "CurrentLevelId": 80, "CurrentSkinId": 4, "UnlockedSkins": [0, 2],
               "ListLevelData": [{"Id": 1, "Stars": 3}, {"Id": 1, "Stars": 1}, {"Id": 99, "Stars": 2}, {"Id": 2, "Stars": 7}]},
              {"Hero": 9, "IsUnlock": true},
              {"Hero": "Kestron", "IsUnlock": true, "CurrentLevelId": 0}
            ]}}
            """);

        Util.LoadGameData();

        var record = GlobalVariable.GameData;
        Assert.Equal((4321, true), (record.Coins, record.Rated));
        // Tarvel was selected but has no entry in the list, so the selection falls back to
        // Umbrane.
        Assert.Equal(Hero.Umbrane, record.SelectedHero);
        // The entry with hero number 9 is dropped, and the others keep their order.
        Assert.Equal([Hero.Umbrane, Hero.Kestron], record.ListHeroGameData!.Select(hero => hero.Hero));
        var umbrane = record.ListHeroGameData![0];
        // Level 80 is brought down to 50, and skin 4 becomes 0 because only skins 0 and 2 are
        // owned.
        Assert.Equal((50, 0), (umbrane.CurrentLevelId, umbrane.CurrentSkinId));
        Assert.Equal([0, 2], umbrane.UnlockedSkins!);
        // Of the two results for level 1 the one with 3 stars remains, level 99 is dropped, and 7
        // stars become 3.
        Assert.Equal([(1, 3), (2, 3)], umbrane.ListLevelData!.Select(level => (level.Id, level.Stars)));
        // Level 0 is raised to 1, and the missing skin list below becomes one that holds skin 0.
        Assert.Equal(1, record.ListHeroGameData[1].CurrentLevelId);
        Assert.Equal([0], record.ListHeroGameData[1].UnlockedSkins!);
        Assert.Contains(Log.Lines(), line => line.Text.StartsWith("Saved game put right"));
    }

    // A player some way in: the first hero on level 7 with six results, the second hero chosen.
    private const string PlayedRecord = """
        {"gameData": {"Coins": 4321, "SelectedHero": "Kestron", "Rated": true, "ListHeroGameData": [
          {"Hero": "Umbrane", "IsUnlock": true, "CurrentLevelId": 7, "UnlockedSkins": [0, 2], "ListLevelData": [
            {"Id": 1, "Stars": 3}, {"Id": 2, "Stars": 2}, {"Id": 3, "Stars": 1},
            {"Id": 4, "Stars": 3}, {"Id": 5, "Stars": 3}, {"Id": 6, "Stars": 2}]},
          {"Hero": "Kestron", "IsUnlock": true, "CurrentLevelId": 3}
        ]}}
        """;

    /// <summary>
    /// Each row swaps one piece of PlayedRecord for a bad one and names the path that the warning
    /// must give. 1e30 is a valid JSON number but does not fit an int. The Stars row includes the
    /// start of the next entry because levels 2 and 6 both have 2 stars and Replace changes every
    /// match.
    /// </summary>
    [Theory]
    [InlineData("\"Coins\": 4321", "\"Coins\": \"lots\"", "gameData.Coins")]
    [InlineData("\"Coins\": 4321", "\"Coins\": 1e30", "gameData.Coins")]
    [InlineData("\"Stars\": 2}, {\"Id\": 3", "\"Stars\": \"three\"}, {\"Id\": 3",
        "gameData.ListHeroGameData[0].ListLevelData[1].Stars")]
    [InlineData("\"SelectedHero\": \"Kestron\"", "\"SelectedHero\": \"Bob\"", "gameData.SelectedHero")]
    [InlineData("\"Hero\": \"Kestron\"", "\"Hero\": \"Bob\"", "gameData.ListHeroGameData[1].Hero")]
    [InlineData("[0, 2]", "[0, \"gold\"]", "gameData.ListHeroGameData[0].UnlockedSkins[1]")]
    public void A_field_that_does_not_read_costs_that_field_alone(string sound, string bad, string field)
    {
        var broken = PlayedRecord.Replace(sound, bad);
        // Replace returns the text unchanged when it finds nothing, and the test would then be run
        // on a good file.
        Assert.NotEqual(PlayedRecord, broken);
        File.WriteAllText(SavePath, broken);

        Util.LoadGameData();
        Util.SaveGameData();

        var record = GlobalVariable.GameData;
        var umbrane = Util.GetHeroGameData(Hero.Umbrane)!;
        // These hold for every row: even the result with unreadable stars stays in the list, so
        // the count is still 6.
        Assert.Equal((7, 6, true), (umbrane.CurrentLevelId, umbrane.ListLevelData!.Count, record.Rated));
        Assert.Equal(field == "gameData.Coins" ? Constants.DefaultCoins : 4321, record.Coins);
        // One bad field gives exactly one warning.
        var said = Assert.Single(Log.Lines(), line => line.Level == LogLevel.Warning && line.Text.StartsWith("Save file"));
        Assert.Contains($"{SavePath}: {field} is ", said.Text);
        Assert.Equal(broken, File.ReadAllText(Path.Combine(_folder, "save.unreadable.json")));
        // The save after loading writes the repaired record to save.json, while the copy set aside
        // keeps the broken text.
        Assert.Contains("\"CurrentLevelId\": 7", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// When the save cannot be read and the backup is wrong in one field, the backup is read field
    /// by field instead of being given up for a first-run record.
    /// </summary>
    [Fact]
    public void An_unreadable_file_with_a_backup_that_is_wrong_in_one_field_keeps_the_rest_of_the_backup()
    {
        File.WriteAllText(SavePath, "\0\0\0\0");
        var backup = PlayedRecord.Replace("\"Coins\": 4321", "\"Coins\": \"lots\"");
        File.WriteAllText(SavePath + ".bak", backup);

        Util.LoadGameData();
        Util.SaveGameData();

        Assert.Equal(Constants.DefaultCoins, GlobalVariable.GameData.Coins);
        Assert.Equal(7, Util.GetHeroGameData(Hero.Umbrane)!.CurrentLevelId);
        Assert.Equal(Hero.Kestron, GlobalVariable.GameData.SelectedHero);
        // Neither file that failed to read is written over: both are kept for whoever wants to mend them.
        Assert.Equal("\0\0\0\0", File.ReadAllText(Path.Combine(_folder, "save.unreadable.json")));
        // The marker goes before the last extension, so save.json.bak becomes
        // save.json.unreadable.bak.
        Assert.Equal(backup, File.ReadAllText(Path.Combine(_folder, "save.json.unreadable.bak")));
        Assert.Contains("\"CurrentLevelId\": 7", File.ReadAllText(SavePath + ".bak"));
    }

    [Fact]
    public void Skins_past_the_last_that_the_game_ships_are_not_owned_and_not_worn()
    {
        // The content is installed first so that the number of skins is known to the load. The
        // store is set again afterwards, so this test's folder is used whatever Install has set.
        GameContent.Install(_runtime, warm: false);
        Util.Store = new SaveFile(SavePath);
        // Skin ids count from 0, so the last valid id is one less than the number of skins.
        var last = CharacterSkins.SkinsPerHero - 1;
        // With three dollar signs only triple braces are filled in, so the JSON's own single and
        // double braces stay as text. Umbrane owns the first id past the end and wears 99; Kestron
        // wears the last valid one, which must be kept.
        File.WriteAllText(SavePath, $$$"""
            {"gameData": {"ListHeroGameData": [
              {"Hero": "Umbrane", "IsUnlock": true, "CurrentSkinId": 99, "UnlockedSkins": [0, {{{last}}}, {{{last + 1}}}, 99]},
              {"Hero": "Kestron", "IsUnlock": true, "CurrentSkinId": {{{last}}}, "UnlockedSkins": [0, {{{last}}}]}
            ]}}
            """);

        Util.LoadGameData();

        var (umbrane, kestron) = (Util.GetHeroGameData(Hero.Umbrane)!, Util.GetHeroGameData(Hero.Kestron)!);
        Assert.Equal([0, last], umbrane.UnlockedSkins!);
        Assert.Equal(0, umbrane.CurrentSkinId);
        Assert.Equal(last, kestron.CurrentSkinId);
    }

    /// <summary>
    /// Zorvia is selected but no hero has a record, so Umbrane is put back and selected, while the
    /// 5 coins stay.
    /// </summary>
    [Fact]
    public void A_record_without_a_hero_list_gets_the_first_hero_back()
    {
        File.WriteAllText(SavePath, """{"gameData": {"Coins": 5, "SelectedHero": "Zorvia"}}""");

        Util.LoadGameData();

        Assert.Equal(5, GlobalVariable.GameData.Coins);
        Assert.Equal(Hero.Umbrane, Util.GetCurrentHeroGameData()!.Hero);
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_the_game_goes_on()
    {
        // A directory under the temporary file's name makes the write fail, since no file can be
        // opened there. SaveGameData must log this and return without throwing.
        Directory.CreateDirectory(SavePath + ".tmp");
        Util.LoadGameData();

        Util.SaveGameData();

        Assert.Contains(Log.Lines(), line => line.Level == LogLevel.Error && line.Text.Contains("could not write"));
        Assert.Equal(Constants.DefaultCoins, GlobalVariable.GameData.Coins);
    }
}
