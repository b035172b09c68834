/*
 * Pairs an error code with its message, printed as in "7: timeout".
 */
namespace Carom.Services;

public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
