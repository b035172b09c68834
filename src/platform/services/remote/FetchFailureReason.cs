/*
 * Gives ConfigInfo its failure reason; None is the zero default.
 */
namespace Carom.Services;

public enum FetchFailureReason
{
    None,
    Throttled,
    Error,
}
