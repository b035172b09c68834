/*
 * Checks the analytics manager and the local service that writes its events to a file. Most tests
 * here drive the manager through an AdsGame built with start: false, so the ad manager stays out
 * of the way, then step frames to let readiness arrive. Results are read back from disk as one
 * JSON object a line, in the game's own temporary folder, which is deleted when the game is
 * disposed.
 */
using System.Text.Json;
using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_before_readiness_are_dropped_and_later_ones_written_one_line_each()
    {
        using var game = new AdsGame(start: false);
        var analytics = AnalyticsManager.Instance;
        var ready = 0;
        analytics.OnAnalyticsReady += () => ready++;

        Assert.False(analytics.LogEvent("early"));
        // Sent before readiness, so it must leave no ad_paid line; the exact three-name list below
        // would show a second one.
        analytics.LogEventAdsRevenue("x3_coin", "u", "House", "REWARD", 0, "usd");
        analytics.Initialize();
        game.Run(0.5f);
        Assert.True(analytics.LogEvent("later"));
        analytics.LogEventAdsRevenue("x3_coin", "u", "House", "REWARD", 0.25, "usd");
        analytics.LogEventLevelComplete(12, 3.5f, true);

        Assert.Equal(1, ready);
        var lines = Lines(game);
        Assert.Equal(["later", "ad_paid", "level_completed"], lines.Select(l => l.GetProperty("event").GetString()));
        var paid = lines[1].GetProperty("parameters");
        Assert.Equal(
            ["position", "ad_unit", "ad_format", "ad_network", "currency", "value"],
            paid.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.25, paid.GetProperty("value").GetDouble());
        var level = lines[2].GetProperty("parameters");
        // The level goes in as the integer 12 and comes out as a JSON string, while the duration
        // stays a number.
        Assert.Equal("12", level.GetProperty("level").GetString());
        Assert.Equal("start", level.GetProperty("action").GetString());
        Assert.Equal(3.5, level.GetProperty("duration").GetDouble());
    }

    [Fact]
    public void A_failed_dependency_check_leaves_every_operation_a_no_op()
    {
        using var game = new AdsGame(script => script.AnalyticsUnavailable = true, start: false);
        var analytics = AnalyticsManager.Instance;
        var ready = 0;
        analytics.OnAnalyticsReady += () => ready++;
        analytics.Initialize();
        game.Run(0.5f);

        Assert.False(analytics.LogEvent("anything"));
        Assert.Equal(0, ready);
        // The failure is logged once, even though a later LogEvent is refused as well.
        Assert.Equal(1, Log.ErrorCount);
        Assert.False(File.Exists(Path.Combine(game.Folder, LocalAnalytics.FileName)));
    }

    [Fact]
    public void The_event_file_does_not_grow_without_bound()
    {
        using var game = new AdsGame(start: false);
        var service = new LocalAnalytics(game.Script, game.Folder);
        var padding = new string('x', 400);
        // 3000 events with 400 characters of padding exceed 1.2 million characters, enough to
        // force the log over into its second file.
        for (var index = 0; index < 3000; index++)
            service.LogEvent("ad_paid", new AnalyticsParameter("position", padding));

        Assert.True(new FileInfo(service.PathOfLog).Length <= LocalAnalytics.MaxBytes);
        Assert.True(File.Exists(Path.Combine(game.Folder, "analytics.1.jsonl")));
        // The current file and one older one remain, so rolling over again replaces the older file
        // rather than adding a third.
        Assert.Equal(2, Directory.GetFiles(game.Folder, "analytics*").Length);
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept()
    {
        using var game = new AdsGame(start: false);
        var first = Device.UniqueIdentifier;
        // Sets the services up anew, so an identifier made afresh at each set-up would differ
        // here.
        ServiceHub.UseLocal(game.Script);

        Assert.Equal(32, first.Length);
        Assert.Equal(first, Device.UniqueIdentifier);
    }

    private static List<JsonElement> Lines(AdsGame game) =>
    [
        .. File.ReadAllLines(Path.Combine(game.Folder, LocalAnalytics.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement),
    ];
}
