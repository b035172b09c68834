/*
 * Checks the rating prompt over a running HomeGame: tapping a star lights the stars and swaps
 * LATER for RATE, and sending runs the store review and closes the prompt. The review answers over
 * several frames, so the tests step the game before they look at the outcome.
 */
using Carom.Services;

namespace Carom.Tests.Game.Screens.Home;

public sealed class RatingTests
{
    /// <summary>
    /// A store review with both answers fixed in advance. Each call waits a frame before it
    /// returns, so the prompt's asynchronous path is really taken.
    /// </summary>
    private sealed class Review(ReviewErrorCode request, ReviewErrorCode launch) : IStoreReview
    {
        public async Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlowAsync()
        {
            await Delays.NextFrame();
            // A ticket is handed out only when the request succeeds; otherwise it is null and the
            // error says why.
            return (request == ReviewErrorCode.NoError ? new ReviewTicket() : null, request);
        }

        public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewTicket ticket)
        {
            await Delays.NextFrame();
            return launch;
        }
    }

    [Fact]
    public void Tapping_the_third_star_lights_three_and_offers_only_the_send_button()
    {
        using var game = new HomeGame();
        game.Rating.Show();
        game.Step();
        game.Tap("Rate Star 3");

        // A star is lit through its alpha: 1 for the three up to the tapped one, 0 for the rest.
        Assert.Equal([1f, 1, 1, 0, 0], game.Rating.starsImages.Select(star => star!.color.A));
        Assert.True(game.Shows("RATE"));
        Assert.False(game.Shows("LATER"));
    }

    /// <summary>
    /// Three stars mark the player as having rated just as five do. A failed launch still closes
    /// the prompt but leaves Rated unset and is expected to log one error.
    /// </summary>
    [Theory]
    [InlineData(3, ReviewErrorCode.NoError, true, 0)]
    [InlineData(5, ReviewErrorCode.NoError, true, 0)]
    [InlineData(4, ReviewErrorCode.NetworkError, false, 1)]
    public void Sending_a_rating_closes_the_prompt(int stars, ReviewErrorCode launch, bool rated, int errors)
    {
        using var game = new HomeGame(review: new Review(ReviewErrorCode.NoError, launch)) { expectedErrors = errors };
        game.Rating.Show();
        game.Step();
        game.Tap($"Rate Star {stars}");
        game.Tap("RATE");
        game.Step(5);

        Assert.False(game.Rating.IsShown);
        Assert.Equal(rated, GlobalVariable.GameData.Rated);
        Assert.Equal(rated, HomeGame.SavedRecord().Rated);
        Assert.Contains(Log.Lines(), line => line.ToString().Contains($"Send {stars} stars"));
    }

    [Fact]
    public void The_local_review_ends_cleanly_and_later_leaves_it_unrated()
    {
        using var game = new HomeGame();
        game.Rating.Show();
        game.Step();
        game.Tap("LATER");
        Assert.False(game.Rating.IsShown);
        Assert.False(GlobalVariable.GameData.Rated);

        // Shown again in the same game, so a prompt once put off must open and work a second time.
        game.Rating.Show();
        game.Tap("Rate Star 5");
        game.Tap("RATE");
        game.Step(5);

        Assert.False(game.Rating.IsShown);
        Assert.True(GlobalVariable.GameData.Rated);
    }
}
