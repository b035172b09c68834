namespace Carom;

/// <summary>Shows the latest lines the ad layer has logged, so a sample scene says what just happened.</summary>
public sealed class AdLogLabel : Component
{
    private const int MaxLength = 44;

    public AdLabel? label;

    protected override void Update()
    {
        if (label == null)
            return;
        var lines = Log.Lines();
        for (var index = lines.Length - 1; index >= 0; index--)
        {
            if (lines[index].Level == LogLevel.Info)
                continue;
            var text = lines[index].Text.ToUpperInvariant();
            label.text = text.Length > MaxLength ? text[..MaxLength] : text;
            return;
        }
    }
}
