namespace Carom.Content;

/// <summary>What the brows and mouth say at rest.</summary>
public enum Mood
{
    Calm,
    Angry,
    Worried,
    Happy,
}
