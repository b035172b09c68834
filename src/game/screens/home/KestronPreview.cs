namespace Carom.Characters;

/// <summary>The second hero: every five to nine seconds it takes off on its rockets for a while.</summary>
public sealed class KestronPreview : HeroPreview
{
    private const float FlyTime = 9.25f;

    protected override async Task Idle()
    {
        while (true)
        {
            await WaitWhole(5, 9);
            Play(CharacterAnimation.IsFly, true);
            await Delays.Seconds(FlyTime);
            Play(CharacterAnimation.IsFly, false);
        }
    }
}
