using Carom.Manager;
using Carom.Services;
using Carom.Tools.Harness;
using Carom.Utils;

namespace Carom.Tests.Reliability;

/// <summary>
/// Whatever is left in the data folder, the game starts and reaches its home screen: files cut short by a full disk,
/// emptied or filled with rubbish, a folder where nothing can be written, and a folder that another copy of the game
/// is saving to. Each case names the warnings and errors it adds to those of a sound start, and there are no others.
/// </summary>
public sealed class BrokenDataFolderTests : IDisposable
{
    private const int PlayedCoins = 2345;
    private const string Cut = "cut";
    private const string Empty = "empty";
    private const string Rubbish = "rubbish";
    private const string OneField = "one field";
    // The remote values in force, each told as a warning: they change with the cache that the preferences keep.
    private const string ConfigValue = "RemoteConfig - ";
    private const string ReadsBack = "{\"a\": 1}\n{\"b\": 2}\n";

    private static readonly string[] SetAsideFromTheBackup =
        ["Error: Save file: DATA/save.json cannot be read … DATA/save.unreadable.json and the last good copy is used"];

    private static readonly string[] PreferencesAfresh =
    [
        "Warning: Preferences: DATA/preferences.json cannot be read",
        "Warning: Preferences: the unreadable file is kept as DATA/preferences.unreadable.json",
    ];

    private static readonly string[] ConfigUnread = ["Warning: Remote config: DATA/remote-config.json does not read"];

    // What a sound start logs above the level of information: the ad layer tells of every load, for one.
    private static readonly Dictionary<bool, List<string>> SoundStart = [];

    private readonly string _root = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public BrokenDataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    public static TheoryData<string, string, string[], int> DamagedFiles => new()
    {
        { "save.json", Cut, SetAsideFromTheBackup, PlayedCoins },
        { "save.json", Empty, SetAsideFromTheBackup, PlayedCoins },
        { "save.json", Rubbish, SetAsideFromTheBackup, PlayedCoins },
        { "save.json.bak", Rubbish, [], PlayedCoins },
        { "save.json save.json.bak", Cut, [
            "Error: Save file: DATA/save.json and DATA/save.json.bak cannot be read … DATA/save.unreadable.json, " +
            "DATA/save.json.bak is kept as DATA/save.json.unreadable.bak; a fresh record is used"],
            Constants.DefaultCoins },
        { "save.json", OneField, SetAsideFromTheBackup, PlayedCoins },
        { "save.json save.json.bak", OneField, [
            "Warning: Save file: DATA/save.json: gameData.MusicEnable is \"loud\", not true or false: it stays true",
            "Error: Save file: DATA/save.json and DATA/save.json.bak cannot be read whole … what did read of " +
            "DATA/save.json is used"], PlayedCoins },
        { "preferences.json", Cut, PreferencesAfresh, PlayedCoins },
        { "preferences.json", Empty, PreferencesAfresh, PlayedCoins },
        { "preferences.json", Rubbish, PreferencesAfresh, PlayedCoins },
        { "remote-config.json", Cut, ConfigUnread, PlayedCoins },
        { "remote-config.json", Empty, ConfigUnread, PlayedCoins },
        { "remote-config.json", Rubbish, ConfigUnread, PlayedCoins },
        { "analytics.jsonl", Cut, [], PlayedCoins },
        { "analytics.jsonl", Rubbish, [], PlayedCoins },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_never_stops_the_game_from_starting(string names, string damage, string[] expected,
        int coins)
    {
        var folder = PlayedFolder();
        foreach (var name in names.Split(' '))
            Damage(Path.Combine(folder, name), damage);

        var lines = LinesOfAStart(folder, firstSession: false);

        Assert.Equal(coins, GlobalVariable.GameData.Coins);
        AssertLines(expected, lines);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_lets_the_game_play_and_says_so()
    {
        var blocker = Path.Combine(_root, "blocker");
        File.WriteAllText(blocker, "a file where the data folder's parent should be");

        var lines = LinesOfAStart(Path.Combine(blocker, "data"), firstSession: true);

        AssertLines(
        [
            "Warning: The data folder DATA cannot be made", "Error: Save file: could not write DATA/save.json",
            "Error: Preferences: could not write DATA/preferences.json", "Warning: Analytics: could not write an event",
        ], lines);
    }

    [Fact]
    public void A_data_folder_where_no_file_can_be_written_lets_the_game_play_and_says_so()
    {
        var folder = Path.Combine(_root, "taken");
        // Folders stand where the game would write its files: every write fails, as on a disk gone read-only.
        foreach (var name in new[] { "save.json.tmp", "preferences.json.tmp", "analytics.jsonl" })
            Directory.CreateDirectory(Path.Combine(folder, name));

        var lines = LinesOfAStart(folder, firstSession: true);

        AssertLines(
        [
            "Error: Save file: could not write DATA/save.json", "Error: Preferences: could not write",
            "Warning: Analytics: could not write an event",
        ], lines);
        Assert.False(File.Exists(Path.Combine(folder, SaveFile.FileName)));
    }

    [Fact]
    public void A_second_copy_of_the_game_reads_the_save_that_the_first_is_writing_and_leaves_it_alone()
    {
        var folder = Path.Combine(_root, "shared");
        using var first = new ToolChild("save-loop", folder);
        Assert.True(first.WaitForLine(line => line == "5", TimeSpan.FromSeconds(20)), "the first copy never saved");

        // The first copy's record has no first-touch stamp, so this copy starts a first session and would save it.
        var lines = LinesOfAStart(folder, firstSession: true, whilePlaying: Util.SaveGameData);

        AssertLines(["Warning: Save file: another copy of the game is saving to DATA/save.json"], lines);
        Assert.True(GlobalVariable.GameData.Coins >= 5);
        var said = first.Lines.Length;
        Assert.True(first.WaitForLine(_ => first.Lines.Length > said + 3, TimeSpan.FromSeconds(20)));
        first.Kill();
        var last = first.Lines.Skip(1).Select(int.Parse).Last();
        using var store = new SaveFile(Path.Combine(folder, SaveFile.FileName));
        var coinsOnDisk = store.Load<GameData>("gameData")!.Coins;
        Assert.True(coinsOnDisk == last || coinsOnDisk == last + 1, $"said {last}, the file holds {coinsOnDisk}");
        Assert.Equal(DateTime.MinValue, store.Load<GameData>("gameData")!.FirstTouchDateTime);
    }

    // Boots the whole game on the folder to its home screen, plays on a moment, and gives the warnings and errors
    // that a sound start of the same kind does not log, with the folder's path written DATA.
    private List<string> LinesOfAStart(string folder, bool firstSession, Action? whilePlaying = null)
    {
        if (!SoundStart.TryGetValue(firstSession, out var sound))
        {
            var soundFolder = firstSession ? Path.Combine(_root, Guid.NewGuid().ToString()) : PlayedFolder();
            SoundStart[firstSession] = sound = Start(soundFolder);
        }

        var lines = Start(folder, whilePlaying);
        foreach (var line in sound)
            lines.Remove(line);
        return lines;
    }

    private static List<string> Start(string folder, Action? whilePlaying = null)
    {
        // A later session waits for an app-open ad before the home screen; none comes, so none has to be closed.
        using var game = new GameHarness(new HarnessOptions
        {
            DataFolder = folder,
            Script = script => script.AppOpen.NoFill = true,
        });
        Assert.True(HomeManager.Instance?.homePanel is { ActiveInHierarchy: true }, "the home screen is not up");
        game.Run(3);
        whilePlaying?.Invoke();
        return
        [
            .. Log.Lines().Where(line => line.Level != LogLevel.Info && !line.Text.StartsWith(ConfigValue))
                .Select(line => $"{line.Level}: {line.Text.Replace(folder, "DATA")}"),
        ];
    }

    private static void AssertLines(string[] expected, List<string> lines)
    {
        var said = string.Join("\n", lines);
        Assert.True(expected.Length == lines.Count, $"expected {expected.Length} lines ({string.Join(" | ", expected)}), got {lines.Count}:\n{said}");
        foreach (var (wanted, line) in expected.Zip(lines))
            Assert.True(Matches(line, wanted), $"'{line}' is not '{wanted}'; all:\n{said}");
    }

    // A wanted line gives the level and the pieces of the line logged, in order, with " … " between them.
    private static bool Matches(string line, string wanted)
    {
        var level = wanted[..(wanted.IndexOf(' ') + 1)];
        var at = level.Length;
        if (!line.StartsWith(level, StringComparison.Ordinal))
            return false;
        foreach (var piece in wanted[level.Length..].Split(" … "))
        {
            at = line.IndexOf(piece, at, StringComparison.Ordinal);
            if (at < 0)
                return false;
            at += piece.Length;
        }

        return true;
    }

    // A folder as a player's is after some play: a record with coins won, preferences, analytics, and a
    // configuration of its own.
    private string PlayedFolder()
    {
        var folder = Path.Combine(_root, Guid.NewGuid().ToString());
        using (new GameHarness(new HarnessOptions { DataFolder = folder }))
        {
            GlobalVariable.GameData.Coins = PlayedCoins;
            Util.SaveGameData();
            ServiceHub.Preferences.Save();
        }

        File.WriteAllText(Path.Combine(folder, "remote-config.json"), "{\"interstitialAd_Interval\": 30}");
        return folder;
    }

    private static void Damage(string path, string how)
    {
        var text = File.Exists(path) ? File.ReadAllText(path) : ReadsBack;
        File.WriteAllText(path, how switch
        {
            Cut => text[..(text.Length / 2)],
            OneField => text.Replace("\"MusicEnable\": true", "\"MusicEnable\": \"loud\""),
            Empty => "",
            _ => "\u0001\u00ffnot a file of ours ]]}{",
        });
    }
}
