/*
 * Writes through the static Log while a LogFile is open on a temporary folder, then reads the
 * files back once it is disposed. One test floods the log to force it past its size limit; the
 * other repeats a single error under a clock that only the test moves, and checks the counts
 * written in place of the repeats.
 */
namespace Carom.Tests.App;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
    private DateTime _now = new(2026, 1, 1, 12, 0, 0);

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private string LogPath => Path.Combine(_folder, LogFile.Name);

    [Fact]
    public void The_log_turns_over_into_one_older_file_and_never_grows_past_twice_its_limit()
    {
        // A thousand messages come to at least 15,890 characters before any prefix, so this limit
        // makes the file turn over several times.
        const int limit = 4000;
        using (new LogFile(_folder, limit, () => _now))
        {
            for (var number = 0; number < 1000; number++)
                Log.Info($"Select level {number}");
        }

        var older = Path.Combine(_folder, LogFile.OlderName);
        Assert.InRange(new FileInfo(LogPath).Length, 1, limit);
        Assert.InRange(new FileInfo(older).Length, limit / 2, limit);
        Assert.EndsWith("Select level 999", File.ReadAllLines(LogPath)[^1]);
        Assert.Equal([LogFile.OlderName, LogFile.Name], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_error_raised_in_every_frame_is_written_once_and_then_counted()
    {
        var error = "Update of Saw: Object reference not set\n   at Carom.Blocks.Saw.Update()";
        using (new LogFile(_folder, now: () => _now))
        {
            // Ten seconds of an error in every frame, then a whole minute of it, with the game's own lines between.
            for (var frame = 0; frame < 600 + 3600; frame++)
            {
                Log.Error(error);
                if (frame % 600 == 0)
                    Log.Info("Check Win Or Lose");
                // 4,200 frames of a sixtieth of a second move the clock on by about 70 seconds.
                _now += TimeSpan.FromSeconds(1.0 / 60);
            }

            Log.Warning("Fetch throttled");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Single(lines, line => line.EndsWith("] Update of Saw: Object reference not set"));
        Assert.Single(lines, line => line.EndsWith("at Carom.Blocks.Saw.Update()"));
        var counts = lines.Where(line => line.Contains("Said ")).ToList();
        Assert.Equal(2, counts.Count);
        Assert.All(counts, line => Assert.Contains(" Error ", line));
        // Of 4,200 errors the first is written in full, so the two count lines must add up to
        // 4,199.
        Assert.Equal(4199, counts.Sum(line => int.Parse(line.Split("Said ")[1].Split(' ')[0])));
        Assert.Equal(7, lines.Count(line => line.EndsWith("Check Win Or Lose")));
        // The warning is second to last, so the log adds one line of its own after the last
        // message it was given.
        Assert.Contains("Fetch throttled", lines[^2]);
    }
}
