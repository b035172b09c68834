/*
 * Reports how either review step ended; NoError is the zero default.
 */
namespace Carom.Services;

public enum ReviewErrorCode
{
    NoError,
    ServiceUnavailable,
    NetworkError,
}
