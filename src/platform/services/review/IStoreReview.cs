namespace Carom.Services;

/// <summary>An in-app store review: ask for the flow, then show it with the ticket that came back.</summary>
public interface IStoreReview
{
    Task<(ReviewTicket? Ticket, ReviewErrorCode Error)> RequestReviewFlowAsync();

    Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewTicket ticket);
}
