/*
 * Checks ApplovinMaxUtils in both directions: static calls going out to the platform plug-in, and
 * text messages coming back through OnPluginMessage. RecordingPlugin turns outgoing calls into
 * lines of text, while other tests post messages by hand or drive the rectangle through the ad
 * manager and look at the stage. The bridge holds its paid callback and screen density in static
 * members, so a test that sets one resets it before it ends.
 */
using Carom.Services;

namespace Carom.Tests.Game.AdsServices;

public sealed class PluginBridgeTests
{
    /// <summary>
    /// Two pairs change places on the wire. The last two values of UpdateMrec, 3.9 and 5.5, go out
    /// as 5 then 3, and the first two numbers of UpdateNative, 1.9 and 2.9, go out as 2 then 1.
    /// </summary>
    [Fact]
    public void Calls_reach_the_plug_in_in_wire_order_with_integers_truncated()
    {
        using var game = new AdsGame(start: false);
        var plugin = new RecordingPlugin();
        ServiceHub.Plugin = plugin;

        ApplovinMaxUtils.UpdateMrec(12.7f, 8.2f, 3.9f, 5.5f);
        ApplovinMaxUtils.UpdateNative("n", 1.9f, 2.9f, 3.9f, 4.9f);
        // With no known density the plug-in must still get a usable factor, so 0 is sent as 1.
        ApplovinMaxUtils.ScreenDpi = 0;
        ApplovinMaxUtils.CreateMrec("m");
        ApplovinMaxUtils.ScreenDpi = 480;

        Assert.Equal(
            [
                "updateMrec 12 8 5 3",
                "updateNativeAdPosition n 2 1 3 4",
                "createMrec m 1",
            ],
            plugin.Calls);
    }

    /// <summary>
    /// The box at 90, 585 sized 900 by 750 has its centre at 90 + 450 = 540 and 585 + 375 = 960.
    /// Scaling by 0.5 halves the size to 450 by 375 and leaves that centre where it was.
    /// </summary>
    [Fact]
    public void The_local_plug_in_loads_draws_and_pays_the_medium_rectangle_by_message()
    {
        using var game = new AdsGame(start: false);
        var paid = new List<(double, string, string)>();
        ApplovinMaxUtils.OnMrecPaid = (revenue, a, b) => paid.Add((revenue, a, b));
        game.Ads.UseApplovinMrec();
        game.Ads.UpdateMrecPositionAndSize(900, 750, 90, 585);
        game.Ads.UpdateMrecScale(0.5f);
        game.Ads.ShowMrec();
        game.Run(1);

        Assert.True(ApplovinMaxUtils.mrecLoaded);
        var mrec = game.Stage.Find(AdSurfaceKind.MediumRectangle)!;
        Assert.Equal(new Vector2(450, 375), mrec.Size);
        Assert.Equal(new Vector2(540, 1920 - 960), mrec.Min + mrec.Size / 2);
        Assert.Single(paid);
        game.Ads.HideMrec();
        Assert.Null(game.Stage.Find(AdSurfaceKind.MediumRectangle));
        ApplovinMaxUtils.OnMrecPaid = null;
    }

    /// <summary>
    /// A payment needs three parts split by bars, the first of them a number. Two parts, a word for
    /// the amount, or a method name outside the accepted list each leave the callback uncalled and
    /// a warning in the log.
    /// </summary>
    [Theory]
    [InlineData("NotifyMrecPaid", "0.5|a|b", 1)]
    [InlineData("NotifyMrecPaid", "0.5|a", 0)]
    [InlineData("NotifyMrecPaid", "half|a|b", 0)]
    [InlineData("OnDestroy", "", 0)]
    public void Only_whole_listed_messages_are_taken(string method, string payload, int expected)
    {
        using var game = new AdsGame(start: false);
        var paid = new List<(double, string, string)>();
        ApplovinMaxUtils.OnMrecPaid = (revenue, a, b) => paid.Add((revenue, a, b));

        ApplovinMaxUtils.Initiate().OnPluginMessage(method, payload);

        Assert.Equal(expected, paid.Count);
        if (expected == 1)
            Assert.Equal((0.5, "a", "b"), paid[0]);
        else
            Assert.Contains(Log.Lines(), line => line.Level == LogLevel.Warning);
        ApplovinMaxUtils.OnMrecPaid = null;
    }

    [Fact]
    public void Native_failures_back_off_and_a_load_starts_again_at_two_seconds()
    {
        using var game = new AdsGame(start: false);
        var bridge = ApplovinMaxUtils.Initiate();
        foreach (var _ in Enumerable.Range(0, 4))
            bridge.OnPluginMessage("NotifyNativeLoadFailed", "n");
        bridge.OnPluginMessage("NotifyNativeLoaded", "n|House");
        bridge.OnPluginMessage("NotifyNativeLoadFailed", "n");

        // Takes the last character of each line as the delay, which works only while delays have
        // one digit. The second failure repeats the first delay before doubling begins, and the
        // load sends the fifth failure back to 2.
        var delays = Log.Lines().Where(l => l.Text.StartsWith("native ad load failed")).Select(l => l.Text[^1..]);
        Assert.Equal(["2", "2", "4", "8", "2"], delays);
    }

    private sealed class RecordingPlugin : IPlatformPlugin
    {
        public object CurrentActivity { get; } = new();

        public List<string> Calls { get; } = [];

        public void CallStatic(string method, params object[] arguments)
        {
            // The activity travels first in the arguments and is left out of the recorded text. A
            // wrong one throws before the call is recorded, so it would also be missing from
            // Calls.
            Assert.Same(CurrentActivity, arguments[0]);
            Calls.Add(string.Join(' ', [method, .. arguments.Skip(1).Select(a => a.ToString())]));
        }
    }

    [Fact]
    public void A_wide_placeholder_in_the_middle_of_its_canvas_centres_the_rectangle_and_fits_its_height()
    {
        using var game = new AdsGame();
        game.Ads.UseApplovinMrec();
        var canvas = new SceneObject("canvas").With<AdRect>(rect => (rect.size, rect.pivot) = (Screen.Size, Vector2.Zero));
        var placeholder = new SceneObject("placeholder", canvas.Transform);
        // Stays inactive until its rectangle, picture and canvas are set, so that activation finds
        // them all in place.
        placeholder.SetActive(false);
        placeholder.With<AdRect>(rect => (rect.anchor, rect.size) = (new(0.5f, 0.5f), new(800, 400)))
            .With<AdPicture>().With<MrecProxyImage>(proxy => proxy.canvas = canvas);

        placeholder.SetActive(true);
        game.Run(1);

        var mrec = game.Stage.Find(AdSurfaceKind.MediumRectangle)!;
        Assert.Equal(Screen.Size / 2, mrec.Min + mrec.Size / 2);
        Assert.Equal(400, mrec.Size.Y, 1);
    }
}
