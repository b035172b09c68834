/*
 * Drives the save file and the preferences against real files in a folder made for each test. A
 * new run of the game is played by building a second store on the same path, which knows only what
 * reached the disk. Damage is done by writing to the files directly between two stores. The tests
 * then look at the neighbours of the main file too: the temporary file of a save, the backup, and
 * the unreadable files set aside.
 */
using Carom.Services;

namespace Carom.Tests.Platform.Services.Storage;

public sealed class SaveFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public SaveFileTests() => Directory.CreateDirectory(_folder);

    private string SavePath => Path.Combine(_folder, SaveFile.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_saved_record_reads_back_in_a_new_run_under_its_key()
    {
        Assert.False(new SaveFile(SavePath).Exists("gameData"));
        Assert.True(new SaveFile(SavePath).Save("gameData", new Record { coins = 2150, heroes = ["Umbrane"] }));

        var reopened = new SaveFile(SavePath);
        Assert.True(reopened.Exists("gameData"));
        var record = reopened.Load<Record>("gameData")!;
        Assert.Equal(2150, record.coins);
        Assert.Equal(["Umbrane"], record.heroes);
        Assert.StartsWith("{", File.ReadAllText(SavePath));
        Assert.Contains("\"gameData\"", File.ReadAllText(SavePath));
        // A finished save has moved its temporary file into place, so one still lying here would
        // mean the swap never happened.
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_last_good_copy_is_used()
    {
        var store = new SaveFile(SavePath);
        store.Save("gameData", new Record { coins = 10 });
        // The second save shows which copy the backup holds: recovery below must give 20, the
        // latest record, and not the 10 before it.
        store.Save("gameData", new Record { coins = 20 });
        File.WriteAllText(SavePath, "{\"gameData\": {\"coi");
        // From here the error count covers only what reopening the broken file reports.
        Log.Reset();

        var reopened = new SaveFile(SavePath);
        Assert.Equal(20, reopened.Load<Record>("gameData")!.coins);
        Assert.Equal(1, Log.ErrorCount);
        var aside = Directory.GetFiles(_folder, "save.unreadable*.json");
        Assert.Equal("{\"gameData\": {\"coi", File.ReadAllText(Assert.Single(aside)));

        // A second broken file is kept too, beside the first.
        reopened.Save("gameData", new Record { coins = 30 });
        File.WriteAllText(SavePath, "garbage");
        Assert.Equal(30, new SaveFile(SavePath).Load<Record>("gameData")!.coins);
        // The second file needs a name of its own, or it would overwrite the evidence of the
        // first; the pattern's star matches both.
        Assert.Equal(2, Directory.GetFiles(_folder, "save.unreadable*.json").Length);
    }

    [Fact]
    public void A_kill_before_the_swap_leaves_the_old_record()
    {
        var store = new SaveFile(SavePath);
        store.Save("gameData", new Record { coins = 5 });
        // This is what a kill during writing leaves: a newer record, cut short, that never took
        // the real file's place. Reading must ignore it and give 5, not 9.
        File.WriteAllText(SavePath + ".tmp", "{\"gameData\": {\"coins\": 9");

        Assert.Equal(5, new SaveFile(SavePath).Load<Record>("gameData")!.coins);
    }

    [Fact]
    public void A_failed_write_is_logged_and_play_goes_on()
    {
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        // A file stands where the parent folder should be, so neither the folder nor the save can
        // be created.
        var store = new SaveFile(Path.Combine(blocked, SaveFile.FileName));
        Log.Reset();

        Assert.False(store.Save("gameData", new Record { coins = 1 }));
        Assert.Equal(1, Log.ErrorCount);
        // The record stays in memory although the write failed, so the running game still reads
        // its 1 coin.
        Assert.Equal(1, store.Load<Record>("gameData")!.coins);
    }

    [Fact]
    public void A_save_that_fails_for_any_reason_is_said_once_and_leaves_no_temporary_file()
    {
        var store = new SaveFile(SavePath);
        Assert.True(store.Save("gameData", new Record { coins = 1 }));
        var looped = new Looped();
        // The object refers to itself, so writing it out as nested JSON would never end and the
        // serializer gives up.
        looped.next = looped;
        Log.Reset();

        // A record that cannot be turned into text fails in the writer, not in the file system.
        Assert.False(store.Save("gameData", looped));
        // The swap fails once the temporary file is written: the file's place is taken.
        File.Delete(SavePath);
        // A folder now has the save's name, so the temporary file can be written but not moved
        // onto it.
        Directory.CreateDirectory(SavePath);
        Assert.False(store.Save("gameData", new Record { coins = 2 }));

        // Two saves failed for different reasons, yet one error is logged: a game that saves often
        // would otherwise flood the log.
        Assert.Equal(1, Log.ErrorCount);
        Assert.False(File.Exists(SavePath + ".tmp"));
        // Neither failure may touch the backup, which still holds the first save and is now the
        // only good copy.
        Assert.Contains("\"coins\": 1", File.ReadAllText(SavePath + ".bak"));
    }

    [Fact]
    public void Preferences_keep_their_kind_across_runs()
    {
        var path = Path.Combine(_folder, Preferences.FileName);
        var preferences = new Preferences(path);
        preferences.SetInt("bannerType", 2);
        preferences.SetFloat("interval", 12.5f);
        preferences.SetString("levels", "2|5");
        preferences.Save();

        var reopened = new Preferences(path);
        Assert.Equal(2, reopened.GetInt("bannerType"));
        Assert.Equal(12.5f, reopened.GetFloat("interval"));
        Assert.Equal("2|5", reopened.GetString("levels"));
        Assert.Equal(7, reopened.GetInt("missing", 7));
        // A value of another kind counts as missing: "levels" holds text, so the caller's 3 comes
        // back, and the number under "bannerType" is not turned into text either.
        Assert.Equal(3, reopened.GetInt("levels", 3));
        Assert.Equal("x", reopened.GetString("bannerType", "x"));

        File.WriteAllText(path, "[1, 2");
        // Preferences that do not parse start empty instead of throwing, and the broken file is
        // set aside.
        Assert.False(new Preferences(path).HasKey("bannerType"));
        Assert.Single(Directory.GetFiles(_folder, "preferences.unreadable*.json"));
    }

    public sealed class Looped
    {
        public Looped? next;
    }

    public sealed class Record
    {
        /// <summary>
        /// The field names are the JSON names, so renaming one would break the texts that the tests
        /// write and search for by hand.
        /// </summary>
        public int coins;
        public List<string> heroes = [];
    }
}
