namespace Carom.Services;

/// <summary>One request to the direct network, with the extras that shape what is asked for.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = [];
}
