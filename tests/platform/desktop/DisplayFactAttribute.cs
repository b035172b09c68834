namespace Carom.Tests.Platform.Desktop;

/// <summary>A test that needs a display. Skipped, with the reason, where there is none, but never on CI.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.Name == null && !VirtualDisplay.IsRequired)
            Skip = $"Needs a display: {VirtualDisplay.Missing}";
    }
}
