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
public sealed class BladeGame : LevelGame
{
    /// <summary>Characters stand this tall; their place is their middle.</summary>
    public const float CharacterHeight = 1.6f;

    public BladeGame()
    {
        WeaponTemplates.Equip(Game.Aim);
        var scope = WeaponTemplates.Scope();
        Game.Manager.sniperRifle = scope;
        Game.Step();
    }

    public SniperRifle Rifle => Manager.sniperRifle!;

    public Umbrane Hero => (Umbrane)Game.Hero;

    public IEnumerable<Talonet> Blades => Aim.Weapons.Select(weapon => weapon.GetComponent<Talonet>()!);

    public Talonet Blade(int id) => Aim.Weapons[id].GetComponent<Talonet>()!;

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
        Play(file, Carom.Hero.Umbrane, builders);
    }

    /// <summary>Presses at the aim point, holds there a moment so the aim settles, and lets go.</summary>
    public void ThrowAt(Vector2 world, float holdSeconds = 0.2f)
    {
        Press(world);
        Game.Run(holdSeconds);
        Release(world);
    }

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
