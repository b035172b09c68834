/*
 * Holds an attempt's result as a value; three stars count only when won.
 */
namespace Carom.Tools.Harness;

/// <summary>How one attempt ended.</summary>
public sealed record PlayResult(Outcome Outcome, int Stars, int Shots, int Errors, bool RifleOffered = false)
{
    public bool ThreeStars => Outcome == Outcome.Win && Stars == 3;
}
