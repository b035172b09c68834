using Carom.Characters;
using Carom.Content;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// A level built from level-file text by the real builders of blocks, hazards and switches, with the real
/// characters standing on real ground, played in the main scene on a stepped clock by pointer input.
/// </summary>
public sealed class ZorviaGame : LevelGame
{
    public ZorviaGame(string objects, int maxShoot = 2, Carom.Hero hero = Carom.Hero.Zorvia)
    {
        SetUp();
        Load(objects, maxShoot, hero);
    }

    /// <summary>Plays a level file of the fourth hero.</summary>
    public ZorviaGame(LevelFile file)
    {
        SetUp();
        Play(file, Carom.Hero.Zorvia);
    }

    public Carom.Characters.Zorvia Hero => (Carom.Characters.Zorvia)Game.Hero;

    /// <summary>Presses at <paramref name="from"/>, drags evenly to <paramref name="to"/> and lets go there.</summary>
    public void Fling(Vector2 from, Vector2 to, float seconds)
    {
        Press(from);
        Sweep(from, to, seconds);
    }

    /// <summary>Drags a held press evenly from <paramref name="from"/> to <paramref name="to"/> and lets go.</summary>
    public void Sweep(Vector2 from, Vector2 to, float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / Clock.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)frames));
        Release();
    }

    /// <summary>Plays the level again from the start, as the retry button does.</summary>
    public void Retry()
    {
        // Inside a frame, after its physics, as a click on the button comes.
        RetryInFrame().Forget();
        Run(0.2f);
    }

    private async Task RetryInFrame()
    {
        await Delays.NextFrame();
        Manager.Retry();
    }

    /// <summary>Loads the next level of the same hero from new text.</summary>
    public void Load(string objects, int maxShoot, Carom.Hero hero = Carom.Hero.Zorvia)
    {
        var text = $"""
            idea: a test of the fourth hero
            maxShoot: {maxShoot}
            minShoot3Stars: 1
            objects:
            {objects}
            solution:
              - {"{"} at: 0.5, seconds: 0.2, path: [[0, 0]] {"}"}
            """;
        Play(LevelReader.Read(text, "Level1.yaml"), hero);
    }

    private static void SetUp() => Carom.Content.Templates.EffectTemplates.Install(VfxManager.Instance!);

    private void Play(LevelFile file, Carom.Hero hero)
    {
        var builders = LevelContent.Blocks();
        HazardContent.AddHazards(builders);
        builders.Register<HeroObject>("hero", (_, _) => hero switch
        {
            Carom.Hero.Umbrane => CharacterTemplates.Hero<Umbrane>(),
            _ => CharacterTemplates.Hero<Carom.Characters.Zorvia>(),
        });
        builders.Register<EnemyObject>("enemy", (item, _) => CharacterTemplates.Enemy(item.Villain));
        builders.Register<HostageObject>("hostage", (item, _) => CharacterTemplates.Hostage(item.Civilian));
        Play(file, hero, builders);
    }
}
