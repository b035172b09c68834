namespace Carom.Characters;

/// <summary>The first hero: a cool pose every five to nine seconds.</summary>
public sealed class UmbranePreview : HeroPreview
{
    protected override async Task Idle()
    {
        RagDollOff();
        while (true)
        {
            await WaitWhole(5, 9);
            await SetRandomCoolAnimation();
        }
    }
}
