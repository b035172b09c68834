namespace Carom.Services;

/// <summary>A store review that only notes that the player was asked; there is no store to send them to.</summary>
public sealed class LocalStoreReview(ServiceScript script) : IStoreReview
{
    public int Launched { get; private set; }

    public async Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlowAsync()
    {
        await Delays.NextFrame();
        return script.Offline ? (null, ReviewErrorCode.NetworkError) : (new ReviewTicket(), ReviewErrorCode.NoError);
    }

    public async Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewTicket ticket)
    {
        await Delays.NextFrame();
        Launched++;
        Log.Info("Review flow shown");
        return ReviewErrorCode.NoError;
    }
}
