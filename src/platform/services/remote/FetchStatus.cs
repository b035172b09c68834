/*
 * Success comes first, so an unset FetchStatus reads as Success.
 */
namespace Carom.Services;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}
