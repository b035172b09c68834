namespace Carom.Tools.Harness;

/// <summary>Where the attempt being played stands: decided either way, or still open.</summary>
public enum Outcome
{
    Open,
    Win,
    Lose,
}
