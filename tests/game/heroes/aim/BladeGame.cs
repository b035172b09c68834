using Carom.Blocks;
using Carom.Characters;
using Carom.Content;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// The level flow with the real aim controller, blade and scope, and small levels of solid blocks and characters
/// built in code. A test plays by pointer: it presses, drags and lets go on the stepped clock.
/// </summary>
public sealed class BladeGame : IDisposable
{
    /// <summary>Characters stand this tall; their place is their middle.</summary>
    public const float CharacterHeight = 1.6f;

    private readonly Dictionary<string, Template> _levels = [];
    private readonly Func<string, Template?> _fallback;
    private int _played;

    public BladeGame()
    {
        Game = new TestGame();
        _fallback = LevelTemplates.Lookup;
        LevelTemplates.Lookup = path => _levels.GetValueOrDefault(path) ?? _fallback(path);
        Camera.Main!.Transform.Position = new Vector3(0, 0, SniperRifle.CameraZ);
        WeaponTemplates.Equip(Game.Aim);
        var scope = WeaponTemplates.Scope();
        Game.Manager.sniperRifle = scope;
        Game.Step();
    }

    public TestGame Game { get; }

    public AimController Aim => Game.Aim;

    public GameManager Manager => Game.Manager;

    public SniperRifle Rifle => Manager.sniperRifle!;

    public Umbrane Hero => (Umbrane)Game.Hero;

    public List<Enemy> Enemies => Game.Enemies;

    public IEnumerable<Talonet> Blades => Aim.Weapons.Select(weapon => weapon.GetComponent<Talonet>()!);

    public Talonet Blade(int id) => Aim.Weapons[id].GetComponent<Talonet>()!;

    /// <summary>An error in the log is a fault, unless the test asked for it and cleared the log.</summary>
    public void Dispose()
    {
        var errors = Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text).ToList();
        Game.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>
    /// Plays a level of the first hero standing at <paramref name="hero"/>, with what <paramref name="objects"/>
    /// lists. Kinds: "enemy", "hostage", "ground", "metal", "impaling", "wood", "restricted", "tnt", and "bone" (a
    /// ragdoll bone of the enemy listed just before it, with its place given).
    /// </summary>
    public void Play(int maxShoot, Vector2 hero, params (string Kind, Vector2 At, Vector2 Size)[] objects)
    {
        var file = new LevelFile { Idea = "a blade test", MaxShoot = maxShoot, MinShoot3Stars = 1 };
        file.Objects.Add(new HeroObject { Kind = "hero", At = [hero.X, hero.Y] });
        var bones = new Dictionary<int, (Vector2 At, Vector2 Size)>();
        foreach (var (kind, at, size) in objects)
        {
            if (kind == "bone")
            {
                bones[file.Objects.Count - 1] = (at, size);
                continue;
            }

            LevelObject item = kind switch
            {
                "enemy" => new EnemyObject(),
                "hostage" => new HostageObject(),
                "tnt" => new TntObject(),
                _ => new BlockObject { Size = [size.X, size.Y] },
            };
            item.Kind = kind;
            item.At = [at.X, at.Y];
            file.Objects.Add(item);
        }

        var builders = new LevelBuilders();
        builders.Register<HeroObject>("hero", (item, _) =>
            Character<Umbrane>("Umbrane", "Player", item.Position).With<AimIK>());
        builders.Register<EnemyObject>("enemy", (item, _) =>
        {
            var enemy = Character<Enemy>("Enemy", "Enemy", item.Position);
            AddBone(enemy, bones, file.Objects.IndexOf(item));
            return enemy;
        });
        builders.Register<HostageObject>("hostage", (item, _) =>
            Character<Hostage>("Hostage", "Civilian", item.Position));
        Block(builders, "ground", "Ground", null);
        Block(builders, "metal", "MetalBlock", null);
        Block(builders, "impaling", "ImpalingBlock", block => block.With<ImpalingBlock>());
        Block(builders, "wood", "BreakableBlock", block => block.With<BreakableBlock>());
        Block(builders, "restricted", "RestrictedArea", null);
        builders.Register<TntObject>("tnt", (item, _) =>
        {
            var tnt = Placed("TNT", "TNTBlock", item.Position, new Vector2(0.6f));
            return tnt.With<TNTBlock>(block => block.radius = item.Radius);
        });
        var number = ++_played;
        _levels[LevelTemplates.PathOf(Carom.Hero.Umbrane, number)] =
            builders.Assemble(file, Carom.Hero.Umbrane, number, $"Level{number}");
        Game.Play(Carom.Hero.Umbrane, number);
    }

    /// <summary>Where a world point lies on the screen, as the pointer gives it.</summary>
    public static Vector2 OnScreen(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector2 world)
    {
        Input.Pointer.Push(new(PointerEventKind.Down, OnScreen(world)));
        Game.Step();
    }

    public void MoveTo(Vector2 world)
    {
        Input.Pointer.Push(new(PointerEventKind.Move, OnScreen(world)));
        Game.Step();
    }

    public void Release(Vector2 world)
    {
        Input.Pointer.Push(new(PointerEventKind.Up, OnScreen(world)));
        Game.Step();
    }

    /// <summary>Presses at the aim point, holds there a moment so the aim settles, and lets go.</summary>
    public void ThrowAt(Vector2 world, float holdSeconds = 0.2f)
    {
        Press(world);
        Game.Run(holdSeconds);
        Release(world);
    }

    public void Run(float seconds) => Game.Run(seconds);

    public void Step() => Game.Step();

    private static SceneObject Character<T>(string name, string tag, Vector2 at) where T : Character, new()
    {
        var character = Placed(name, tag, at, new Vector2(0.5f, CharacterHeight));
        return character.With<Animator>(animator => animator.Controller = CharacterClips.Controller).With<T>();
    }

    private static void AddBone(SceneObject enemy, Dictionary<int, (Vector2 At, Vector2 Size)> bones, int index)
    {
        if (!bones.TryGetValue(index, out var bone))
            return;
        var part = new SceneObject("Bone", enemy.Transform) { Tag = "BodyPart" };
        part.Transform.Position = new Vector3(bone.At, 0);
        part.With<BoxCollider>(box => box.size = new Vector3(bone.Size, 1));
        part.With<BodyPart>(found => found.character = enemy.GetComponent<Enemy>());
    }

    private static void Block(LevelBuilders builders, string kind, string tag, Action<SceneObject>? dress) =>
        builders.Register<BlockObject>(kind, (item, _) =>
        {
            var block = Placed(kind, tag, item.Position, item.Extent);
            dress?.Invoke(block);
            return block;
        });

    private static SceneObject Placed(string name, string tag, Vector2 at, Vector2 size)
    {
        var placed = new SceneObject(name) { Tag = tag };
        placed.Transform.Position = new Vector3(at, 0);
        placed.With<BoxCollider>(box => box.size = new Vector3(size, 2));
        return placed;
    }
}
