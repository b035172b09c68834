/*
 * Puts house ads and the thank-you card on an ad stage, runs real frames, and judges the result by
 * the SVG markup of the pictures drawn. Show takes one surface through a whole appearance: onto
 * the stage, one frame, a draw, and off again. Lettered and unlettered pictures are told apart by
 * a stroke pattern in that markup. The default font and the log are static, so the constructor and
 * Dispose reset them to keep one test from colouring the next.
 */
using Carom.Content;
using Carom.Services;

namespace Carom.Tests.Platform.Services.Local;

public sealed class AdStageTests : IDisposable
{
    // Only the house ads' letters are stroked with round caps and joins ahead of their colour.
    private const string LetterStroke = """stroke-linecap="round" stroke-linejoin="round" stroke=""";

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly AdStage _stage = new();
    private readonly DrawList _list = new();

    /// <summary>
    /// The tests assert on warnings and error counts, which lines left by an earlier test would
    /// spoil.
    /// </summary>
    public AdStageTests() => Log.Reset();

    public void Dispose()
    {
        Font.Default = null;
        _runtime.Dispose();
        Directory.Delete(_runtime.DataFolder, recursive: true);
    }

    public static TheoryData<AdSurfaceKind, bool> Kinds => new()
    {
        { AdSurfaceKind.Banner, false },
        { AdSurfaceKind.Banner, true },
        { AdSurfaceKind.MediumRectangle, false },
        { AdSurfaceKind.Interstitial, false },
        { AdSurfaceKind.Rewarded, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void House_ads_are_lettered_in_the_game_font_and_still_drawn_without_one(AdSurfaceKind kind, bool open)
    {
        foreach (var unit in new[] { "a", "b", "c" })
        {
            // The pass before this one installed the font, so it has to be cleared for the bare
            // picture to be bare.
            Font.Default = null;
            var bare = Show(kind, open, unit);
            Lettering.Install();
            var lettered = Show(kind, open, unit);

            Assert.DoesNotContain(LetterStroke, bare[0]);
            Assert.Contains(LetterStroke, lettered[0]);
            // The rewarded ad's countdown is its own line of text over the picture.
            Assert.Equal(kind == AdSurfaceKind.Rewarded ? 3 : 1, lettered.Length);
            // Without a font even the rewarded ad is one picture: its countdown is made of
            // letters, so it adds pictures only to the lettered one.
            Assert.Single(bare);
        }

        // Every word of every design is in the alphabet: a missing letter would have been reported.
        Assert.DoesNotContain(Log.Lines(), line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_rating_is_thanked_on_a_card_that_leaves_the_game_alone_and_goes_by_itself()
    {
        Lettering.Install();
        var review = new LocalStoreReview(new ServiceScript(), _stage);
        var answers = new List<ReviewErrorCode>();
        Rate().Forget();
        Step(5);

        Assert.Equal([ReviewErrorCode.NoError, ReviewErrorCode.NoError], answers);
        var thanks = Assert.IsType<AdNotice>(_stage.Thanks);
        Assert.Equal(("THANK YOU!", "Your rating helps Carom grow."), (thanks.Title, thanks.Line));
        var card = Assert.Single(Draw());
        Assert.Contains(LetterStroke, card);
        // Presses anywhere, on the card too, still reach the game, and game time runs on.
        Assert.False(_stage.TakesPointer);
        Assert.False(_runtime.Pointer.IsBlockedAt(_runtime.ScreenSize * new Vector2(0.5f, 0.8f)));
        Assert.Equal(1, Time.TimeScale);

        // Five frames have already run. With N frames as the card's time, this stops at N - 15 and
        // the next 20 end at N + 5. The card came up within the first five frames, so it must
        // still stand at the first check and be gone by the second.
        Step((int)(LocalStoreReview.ThanksSeconds * Clock.FramesPerSecond) - 20);
        Assert.NotNull(_stage.Thanks);
        Step(20);
        Assert.Null(_stage.Thanks);
        Assert.Empty(Draw());
        Assert.Equal(0, Log.ErrorCount);

        async Task Rate()
        {
            var (ticket, error) = await review.RequestReviewFlowAsync();
            answers.Add(error);
            answers.Add(await review.LaunchReviewFlowAsync(ticket!));
        }
    }

    private string[] Show(AdSurfaceKind kind, bool open, string unit)
    {
        var surface = new AdSurface(kind, "house", unit) { Visible = true, Expanded = open, RewardSeconds = 5 };
        if (surface.IsFullScreen)
            _stage.BeginFullScreen(surface);
        else
        {
            surface.Size = new(kind == AdSurfaceKind.MediumRectangle ? 600 : 1080, open ? 620 : 150);
            surface.Min = new(0, 200);
            _stage.Add(surface);
        }

        Step(1);
        var drawn = Draw();
        // Called for added surfaces as well as full-screen ones: the caller counts the pictures of
        // each Show, and one left over from here would be counted in the next.
        _stage.EndFullScreen(surface);
        return drawn;
    }

    private string[] Draw()
    {
        // Drawing does not advance time, so a caller steps first to let the stage take in what
        // changed.
        _runtime.Draw(_list);
        // Pictures only: the dimming behind an open banner is a plain shape.
        return [.. _list.Commands.ToArray().Where(command => command.Sprite != null).Select(c => c.Sprite!.Markup)];
    }

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _runtime.Step();
    }
}
