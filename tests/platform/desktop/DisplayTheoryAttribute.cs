namespace Carom.Tests.Platform.Desktop;

/// <summary>Cases that need a display: skipped, with the reason, where there is none, but never on CI.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.Name == null && !VirtualDisplay.IsRequired)
            Skip = $"Needs a display: {VirtualDisplay.Missing}";
    }
}
