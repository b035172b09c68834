namespace Carom.Services;

/// <summary>
/// A store review with no store behind it: asked to show the flow, it thanks the player on a small card for a
/// moment and reports that all went well, without holding the game up.
/// </summary>
public sealed class LocalStoreReview(ServiceScript script, AdStage? stage = null) : IStoreReview
{
    public const string Title = "THANK YOU!";
    public const string Line = "Your rating helps Carom grow.";
    public const float ThanksSeconds = 2;

    public int Launched { get; private set; }

    // The hub's stage by default, looked up late because the hub makes a new one whenever it is set up again.
    private AdStage Stage => stage ?? ServiceHub.Stage;

    public async Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlowAsync()
    {
        await Delays.NextFrame();
        return script.Offline ? (null, ReviewErrorCode.NetworkError) : (new ReviewTicket(), ReviewErrorCode.NoError);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewTicket ticket)
    {
        await Delays.NextFrame();
        Launched++;
        Stage.ShowThanks(Title, Line, ThanksSeconds);
        Log.Info("Review flow shown");
        return ReviewErrorCode.NoError;
    }
}
