using Carom.Characters;
using Carom.Content;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tests.Content.Scenes;

/// <summary>The call for help over every hostage, as the shipped main scene hangs it on the shipped levels.</summary>
public sealed class HostageSignTests : IDisposable
{
    /// <summary>Half the width of what the resting camera shows, and the top of its view.</summary>
    private const float ViewHalfWidth = 3.94f;

    private const float ViewTop = 7;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_hostage_of_every_shipped_level_starts_with_its_sign_up_over_its_head_and_a_retry_brings_new_ones()
    {
        var levels = HostageLevels().ToList();
        Assert.NotEmpty(levels);
        var wrong = new List<string>();
        foreach (var (hero, number) in levels)
        {
            Assert.True(_game.SelectLevel(hero, number), $"{hero} {number} never became playable");
            // Aiming may still be on from the level before; the hostages' first frame comes after the build.
            _game.Step(2);
            var signs = CheckSigns($"{hero} {number}", wrong);
            if (number == levels[0].Number && hero == levels[0].Hero)
            {
                Assert.True(_game.Retry());
                _game.Step(2);
                var again = CheckSigns($"{hero} {number} retried", wrong);
                Assert.All(signs, sign => Assert.DoesNotContain(sign, again));
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_sign_is_up_while_the_hostage_cries_and_goes_for_good_when_it_dies()
    {
        // The hostage stands between the hero and the enemy: a straight throw strikes it.
        Assert.True(_game.SelectLevel(Hero.Umbrane, Constants.UmbraneLevelShowHostageTut));
        var hostage = Assert.Single(_game.Levels.currentHostages);
        var sign = hostage.helpMeSprite!;
        var (cries, wasCrying, firstCryOver) = (0, false, false);
        for (var frame = 0; frame < 10 * Clock.FramesPerSecond; frame++)
        {
            _game.Step();
            var crying = hostage.CurrentAnimation == nameof(CharacterAnimation.IsCry);
            cries += crying && !wasCrying ? 1 : 0;
            firstCryOver |= wasCrying && !crying;
            // Up from the first frame to the end of the first cry; after that, only while it cries.
            Assert.Equal(crying || !firstCryOver, sign.ActiveSelf);
            wasCrying = crying;
        }

        Assert.InRange(cries, 2, 4);

        var chest = hostage.Transform.Position + new Vector3(0, 0.8f, 0);
        _game.Tap(new Vector2(chest.X, chest.Y), seconds: 0.3f);
        _game.RunUntil(() => hostage.isDead, "the blade has struck the hostage", timeout: 3);
        _game.Step();
        Assert.False(sign.ActiveInHierarchy);
        _game.RunUntil(() => _game.Outcome == Outcome.Lose, "the level is lost", timeout: 5);
        _game.Run(5);
        Assert.False(sign.ActiveInHierarchy);
    }

    private static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    [Fact]
    public void Winning_takes_the_sign_down_as_the_hostage_cheers()
    {
        Assert.True(_game.SelectLevel(Hero.Umbrane, Constants.UmbraneLevelShowHostageTut));
        var sign = Assert.Single(_game.Levels.currentHostages).helpMeSprite!;
        _game.Play(LevelReader.ReadFile(_game.Library.FileOf(Hero.Umbrane, Constants.UmbraneLevelShowHostageTut))
            .Solution);
        _game.RunUntil(() => _game.Outcome == Outcome.Win, "the level is won", timeout: 10);
        _game.Run(6);
        Assert.False(sign.ActiveInHierarchy);
    }

    private static IEnumerable<(Hero Hero, int Number)> HostageLevels()
    {
        var folder = LevelFolders.Default();
        foreach (var hero in Enum.GetValues<Hero>())
        {
            foreach (var number in LevelFolders.Numbers(folder, hero))
            {
                var file = Path.Combine(folder, hero.ToString(), $"Level{number}.yaml");
                if (File.ReadAllText(file).Contains("kind: hostage", StringComparison.Ordinal))
                    yield return (hero, number);
            }
        }
    }

    /// <summary>Lists what is wrong with the signs of the level on the screen; gives the signs.</summary>
    private List<SceneObject> CheckSigns(string level, List<string> wrong)
    {
        var signs = new List<SceneObject>();
        foreach (var hostage in _game.Levels.currentHostages)
        {
            if (hostage.helpMeSprite is not { } sign)
            {
                wrong.Add($"{level}: a hostage has no sign");
                continue;
            }

            signs.Add(sign);
            var art = sign.GetComponent<SpriteRenderer>();
            if (!sign.ActiveInHierarchy || art?.sprite != HostageSign.Bubble)
            {
                wrong.Add($"{level}: the sign is not showing its picture ({sign.ActiveInHierarchy}, {art?.sprite})");
                continue;
            }

            // Turned either way, the hostage holds it up the right way round, just behind its head.
            var turned = hostage.Transform.Rotation != Quaternion.Identity;
            var place = new Vector3(turned ? 0.03f : -0.03f, 0.3f, 0.5f);
            if (sign.Transform.LocalPosition != place || !Same(sign.Transform.Rotation, Quaternion.Identity))
                wrong.Add($"{level}: the sign is placed at {sign.Transform.LocalPosition}, turned {sign.Transform.Rotation}");
            Assert.True(art.TryGetBounds(out var bounds));
            var head = hostage.Transform.Position.Y + Rig.Height;
            if (bounds.Min.Y < head - 0.1f || MathF.Abs(bounds.Center.X - hostage.Transform.Position.X) > 0.5f)
                wrong.Add($"{level}: the sign at {bounds.Center} is not over the hostage at {hostage.Transform.Position}");
            if (bounds.Max.Y > ViewTop || MathF.Abs(bounds.Min.X) > ViewHalfWidth ||
                MathF.Abs(bounds.Max.X) > ViewHalfWidth)
                wrong.Add($"{level}: the sign at {bounds.Center} is partly out of view");
        }

        return signs;
    }
}
