namespace Carom.Characters;

/// <summary>The silk hero: a little dance every ten to fourteen seconds.</summary>
public sealed class TarvelPreview : HeroPreview
{
    private const float DanceTime = 3.125f;

    protected override async Task Idle()
    {
        while (true)
        {
            await WaitWhole(10, 14);
            Play(CharacterAnimation.IsDance, true);
            await Delays.Seconds(DanceTime);
            Play(CharacterAnimation.IsDance, false);
        }
    }
}
