using Carom.Content;
using Carom.Services;
using Carom.Utils;

namespace Carom.Tests.Game.GameCore.Data;

public sealed class SaveRulesTests : IDisposable
{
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
        _runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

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

        Assert.Equal(["save.json", "save.json.bak", "save.json.lock"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Util.Store = new SaveFile(SavePath);
        Util.LoadGameData();
        Assert.Equal(99, GlobalVariable.GameData.Coins);
        Assert.Equal(2, GlobalVariable.GameData.ListHeroGameData![0].ListLevelData![0].Stars);
        Assert.StartsWith("{\n  \"gameData\": {", File.ReadAllText(SavePath).ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("{\"gameData\": {\"Coins\": 12")]
    [InlineData("{\"gameData\": {\"Coins\": \"many\"}}")]
    [InlineData("\0\0\0\0")]
    public void An_unreadable_file_is_kept_aside_and_the_last_good_copy_used(string broken)
    {
        Util.LoadGameData();
        GlobalVariable.GameData.Coins = 700;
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

    [Fact]
    public void An_unreadable_file_without_a_backup_gives_a_first_run_record()
    {
        File.WriteAllText(SavePath, "not json");

        Util.LoadGameData();

        Assert.Equal(Constants.DefaultCoins, GlobalVariable.GameData.Coins);
        Assert.Single(GlobalVariable.GameData.ListHeroGameData!);
        Assert.True(File.Exists(Path.Combine(_folder, "save.unreadable.json")));
    }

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
        Assert.Equal(Hero.Umbrane, record.SelectedHero);
        Assert.Equal([Hero.Umbrane, Hero.Kestron], record.ListHeroGameData!.Select(hero => hero.Hero));
        var umbrane = record.ListHeroGameData![0];
        Assert.Equal((50, 0), (umbrane.CurrentLevelId, umbrane.CurrentSkinId));
        Assert.Equal([0, 2], umbrane.UnlockedSkins!);
        Assert.Equal([(1, 3), (2, 3)], umbrane.ListLevelData!.Select(level => (level.Id, level.Stars)));
        Assert.Equal(1, record.ListHeroGameData[1].CurrentLevelId);
        Assert.Equal([0], record.ListHeroGameData[1].UnlockedSkins!);
        Assert.Contains(Log.Lines(), line => line.Text.StartsWith("Saved game put right"));
    }

    [Fact]
    public void Skins_past_the_last_that_the_game_ships_are_not_owned_and_not_worn()
    {
        GameContent.Install(_runtime, warm: false);
        Util.Store = new SaveFile(SavePath);
        var last = CharacterSkins.SkinsPerHero - 1;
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
        Directory.CreateDirectory(SavePath + ".tmp");
        Util.LoadGameData();

        Util.SaveGameData();

        Assert.Contains(Log.Lines(), line => line.Level == LogLevel.Error && line.Text.Contains("could not write"));
        Assert.Equal(Constants.DefaultCoins, GlobalVariable.GameData.Coins);
    }
}
