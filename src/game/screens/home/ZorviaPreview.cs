namespace Carom.Characters;

/// <summary>The fourth hero only stands, calm as ever.</summary>
public sealed class ZorviaPreview : HeroPreview
{
    protected override Task Idle()
    {
        RagDollOff();
        return Task.CompletedTask;
    }
}
