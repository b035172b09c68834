using Carom.Characters;
using Carom.Content;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes.Silk;

/// <summary>
/// The level flow with the real aim controller and the real silk hero, in a small room built in code: a floor, a wall
/// on each side and a ledge overhead, all silk surfaces. A test plays by pointer on the stepped clock.
/// </summary>
public sealed class SilkGame : LevelGame
{
    /// <summary>The floor's top, the walls' inner faces and the ledge's underside.</summary>
    public const float Floor = -5;

    public const float RightWall = 3;
    public const float LeftWall = -3;
    public const float LedgeBottom = 3.5f;

    public SilkGame()
    {
        WeaponTemplates.Equip(Game.Aim);
        SilkTemplates.Equip(Game.Aim);
        Game.Characters.tarvelAnimationData = SilkTemplates.AnimationData();
        Carom.Content.Templates.EffectTemplates.Install(VfxManager.Instance!);
        Game.Step();
    }

    public Carom.Characters.Tarvel Hero => (Carom.Characters.Tarvel)Game.Hero;

    /// <summary>
    /// Plays a level of the room with the hero on <paramref name="place"/> at <paramref name="hero"/> (its feet),
    /// enemies and hostages standing where listed.
    /// </summary>
    public void Play(TarvelPlaceType place, Vector2 hero, int maxShoot = 3, bool flip = false,
        Vector2[]? enemies = null, Vector2[]? hostages = null)
    {
        var file = new LevelFile { Idea = "a silk test", MaxShoot = maxShoot, MinShoot3Stars = 1 };
        file.Objects.Add(new HeroObject { Kind = "hero", At = [hero.X, hero.Y] });
        Add(file, "ground", new Vector2(0, Floor - 0.5f), new Vector2(8, 1));
        Add(file, "ground", new Vector2(RightWall + 0.5f, 0), new Vector2(1, 10));
        Add(file, "ground", new Vector2(LeftWall - 0.5f, 0), new Vector2(1, 10));
        Add(file, "ground", new Vector2(0, LedgeBottom + 0.5f), new Vector2(2, 1));
        foreach (var at in enemies ?? [])
            file.Objects.Add(new EnemyObject { Kind = "enemy", At = [at.X, at.Y] });
        foreach (var at in hostages ?? [])
            file.Objects.Add(new HostageObject { Kind = "hostage", At = [at.X, at.Y] });

        var builders = new LevelBuilders();
        builders.Register<HeroObject>("hero", (item, _) =>
        {
            var made = SilkTemplates.Hero(place, tarvel => tarvel.Flip(flip));
            made.Transform.Position = new Vector3(item.Position, 0);
            return made;
        });
        builders.Register<EnemyObject>("enemy", (item, _) => Standing(CharacterTemplates.Enemy(item.Villain), item));
        builders.Register<HostageObject>("hostage", (item, _) =>
            Standing(CharacterTemplates.Hostage(item.Civilian), item));
        builders.Register<BlockObject>("ground", (item, _) =>
        {
            var block = BlockTemplates.Wall(item.Extent);
            block.Transform.Position = new Vector3(item.Position, 0);
            return block;
        });
        Play(file, Carom.Hero.Tarvel, builders);
    }

    /// <summary>Presses on a world point, holds there so the aim settles, and lets go.</summary>
    public void AimAt(Vector2 world, float holdSeconds = 0.3f)
    {
        Press(world);
        Game.Run(holdSeconds);
        Release(world);
    }

    /// <summary>Aims, and waits until the action it started is over.</summary>
    public void ShootAt(Vector2 world)
    {
        AimAt(world);
        Game.RunUntil(() => !Hero.isAction, "the hero's action has ended");
    }

    private static void Add(LevelFile file, string kind, Vector2 at, Vector2 size) =>
        file.Objects.Add(new BlockObject { Kind = kind, At = [at.X, at.Y], Size = [size.X, size.Y] });

    /// <summary>The room's characters stand where they are put: no gravity pulls them off the floor meanwhile.</summary>
    private static SceneObject Standing(SceneObject character, LevelObject item)
    {
        character.Transform.Position = new Vector3(item.Position, 0);
        character.GetComponent<Body>()!.useGravity = false;
        return character;
    }
}
