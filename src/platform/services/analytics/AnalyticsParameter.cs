namespace Carom.Services;

/// <summary>One parameter of an analytics event: a name with a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double? Number)
{
    public AnalyticsParameter(string name, string text)
        : this(name, text, null)
    {
    }

    public AnalyticsParameter(string name, double number)
        : this(name, null, number)
    {
    }
}
