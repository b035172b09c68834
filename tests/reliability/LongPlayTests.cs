using Carom.Desktop;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Platform.Desktop;
using Carom.Tools.Harness;
using Xunit.Abstractions;

namespace Carom.Tests.Reliability;

/// <summary>
/// An evening of play: hundreds of retries, next levels, trips home and changes of hero. Nothing may pile up on the
/// way: the scene objects, the pending waits and routines, the physics bodies, the managed memory, and what the
/// renderer keeps in GL are back where they were after the first few rounds.
/// </summary>
public sealed class LongPlayTests(ITestOutputHelper output)
{
    // Each round does four of the things that count: a retry, the next level, the trip home, another hero.
    private const int Steps = 500;
    private const int StepsARound = 4;
    // By then every level of the tour has been opened once, and the game keeps each level's template once it has read
    // its file: the measures from here on are those of the game at its working size.
    private const int WarmRounds = 25;

    // Blood effects are pooled and grow on demand: a few more objects once the first busy moments have passed.
    private const int PoolGrowth = 8;

    // The renderer lets go of a picture not drawn for 600 frames, looking once a second; at rest only the home screen
    // is drawn.
    private const int RestFrames = 700;

    private const int HomeVariety = 4;

    // Managed memory wanders with the collector's moods; a leak of one level's copy a round would pass this by far.
    private const long MemorySlack = 4 << 20;

    private static readonly (Hero Hero, int Levels)[] Heroes = [(Hero.Umbrane, 6), (Hero.Kestron, 4), (Hero.Zorvia, 8)];

    [Fact]
    public void Five_hundred_retries_and_level_changes_leave_nothing_behind()
    {
        using var game = StartGame();
        var rounds = Rounds(game, pictures: null).ToList();

        Report(rounds);
        var warm = rounds[WarmRounds - 1];
        var half = rounds[rounds.Count / 2];
        var last = rounds[^1];
        // The pools of effects grow to what the busiest moment asked of them, and no further. How much blood a moment
        // asks for is a matter of chance, so the busiest may come late: apart from the pools, nothing may grow.
        Assert.InRange(last.Objects - warm.Objects, 0, PoolGrowth);
        Assert.Equal(half.Objects - half.Pooled, last.Objects - last.Pooled);
        Assert.Equal(warm.Bodies, last.Bodies);
        // The ad layer's retries come and go, a wait or two at a time; the level flow's must all be gone.
        Assert.InRange(last.Pending, 0, rounds.Take(WarmRounds).Max(round => round.Pending));
        Assert.True(last.Memory - warm.Memory < MemorySlack,
            $"managed memory grew from {warm.Memory >> 10} KB to {last.Memory >> 10} KB");
        Assert.Equal(0, game.ErrorCount);
    }

    [DisplayFact]
    public void The_renderer_keeps_no_more_meshes_or_pictures_after_hundreds_of_attempts()
    {
        VirtualDisplay.Use();
        using var game = StartGame();
        using var pictures = new Pictures();
        Rest(game, pictures);
        var rested = Measure(game, pictures);

        var rounds = Rounds(game, pictures).ToList();
        Rest(game, pictures);
        var after = Measure(game, pictures);

        Report(rounds);
        output.WriteLine($"at rest on the home screen, before and after: {rested.Meshes} and {after.Meshes} GL meshes, " +
            $"{rested.Textures} and {after.Textures} GL pictures");
        Assert.Equal(rested.Meshes, after.Meshes);
        // The home screen after an evening shows another hero, other coins and stars: a picture or two of its own.
        Assert.InRange(after.Textures, rested.Textures - HomeVariety, rested.Textures + HomeVariety);
    }

    private static GameHarness StartGame()
    {
        // Ads and the panels that a real evening shows once are kept out of the way: this is about the levels.
        var game = new GameHarness(new HarnessOptions
        {
            Script = script =>
            {
                script.Interstitial.NoFill = true;
                script.AppOpen.NoFill = true;
            },
        });
        var record = GlobalVariable.GameData;
        record.Rated = true;
        record.ShowNewHeroUnlocked = record.ShowTarvelUnlocked = record.ShowZorviaUnlocked = true;
        record.ShowContinueHero = true;
        return game;
    }

    private static IEnumerable<Round> Rounds(GameHarness game, Pictures? pictures)
    {
        for (var round = 0; round < Steps / StepsARound; round++)
        {
            var (hero, levels) = Heroes[round % Heroes.Length];
            var level = 1 + round / Heroes.Length % (levels - 1);
            Assert.True(game.SelectLevel(hero, level), $"round {round}: {hero} level {level} did not open");
            Throw(game, hero, level);
            Draw(game, pictures);
            Assert.True(game.Retry(), $"round {round}: the retry did not start afresh");
            Throw(game, hero, level);

            game.Game.NextLevel();
            game.RunUntil(() => game.AimOn && game.Levels.currentLevel?.id == level + 1,
                $"round {round}: the next level after {hero} {level} is played", timeout: 10);

            game.Game.GoHome(highlight: false);
            game.RunUntil(() => HomeManager.Instance?.homePanel is { ActiveInHierarchy: true },
                $"round {round}: the home screen is back", 10);
            game.Run(0.5f);
            Draw(game, pictures);
            yield return Measure(game, pictures);
        }
    }

    // The first gesture of the level's own solution, and a moment for what it sets going.
    private static void Throw(GameHarness game, Hero hero, int level)
    {
        var file = LevelReader.ReadFile(Path.Combine(game.LevelsFolder, hero.ToString(), $"Level{level}.yaml"));
        game.Play(file.Solution[0]);
        game.Run(1.5f);
    }

    private static void Draw(GameHarness game, Pictures? pictures) => pictures?.Draw(game);

    // The home screen, drawn frame after frame until the renderer has let go of everything the levels needed.
    private static void Rest(GameHarness game, Pictures pictures)
    {
        for (var frame = 0; frame < RestFrames; frame++)
        {
            game.Step();
            pictures.Draw(game);
        }
    }

    private static Round Measure(GameHarness game, Pictures? pictures)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var objects = game.Runtime.Scenes.Running.Sum(scene => scene.Roots.Sum(Count));
        var bodies = game.Runtime.Scenes.Running.Sum(scene => scene.FindSystem<PhysicsWorld>()?.BodyCount ?? 0);
        var pooled = VfxManager.Instance is { } effects
            ? effects.GetPoolByType(EffectType.BloodDirectional).Concat(effects.GetPoolByType(EffectType.BloodSpray))
                .Count(effect => effect.Exists())
            : 0;
        return new(objects, pooled, bodies, game.Runtime.PendingCount, GC.GetTotalMemory(forceFullCollection: true),
            pictures?.Renderer.MeshCount ?? 0, pictures?.Renderer.SpriteTextureCount ?? 0);
    }

    private static int Count(SceneObject root) =>
        1 + Enumerable.Range(0, root.Transform.ChildCount).Sum(index => Count(root.Transform.GetChild(index).SceneObject));

    private void Report(List<Round> rounds)
    {
        foreach (var index in new[] { 0, WarmRounds - 1, rounds.Count / 2, rounds.Count - 1 })
        {
            var round = rounds[index];
            output.WriteLine($"after {(index + 1) * StepsARound} steps: {round.Objects} objects, {round.Bodies} bodies, " +
                $"{round.Pending} pending, {round.Memory >> 10} KB managed, {round.Meshes} GL meshes, " +
                $"{round.Textures} GL pictures");
        }
    }

    private readonly record struct Round(int Objects, int Pooled, int Bodies, int Pending, long Memory, int Meshes, int Textures);
}
