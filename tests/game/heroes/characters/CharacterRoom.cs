using Carom.Characters;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes.Characters;

/// <summary>A level of the first hero with its characters on real ground, and a few ways to hurt them.</summary>
internal sealed class CharacterRoom : IDisposable
{
    public const float Floor = -4;

    public CharacterRoom(int enemies = 1, int hostages = 0)
    {
        Game.AddLevel(Hero.Umbrane, 1, maxShoot: 3, enemies: enemies, hostages: hostages);
        Game.Play(Hero.Umbrane, 1);
        Wall(new(0, Floor - 0.25f), new(12, 0.5f), "Ground");
        foreach (var character in Characters)
            character.GetComponent<Body>()!.useGravity = true;
    }

    public TestGame Game { get; } = new();

    public Enemy Enemy => Game.Enemies[0];

    public IEnumerable<Character> Characters =>
        Game.Enemies.Cast<Character>().Concat(Game.Hostages).Append(Game.Hero!);

    public void Dispose() => Game.Dispose();

    /// <summary>A static box, as the ground, walls and restricted areas of a level are.</summary>
    public static SceneObject Wall(Vector2 centre, Vector2 size, string tag)
    {
        var wall = new SceneObject(tag) { Tag = tag };
        wall.Transform.Position = new Vector3(centre, 0);
        wall.With<BoxCollider>(box => box.size = new Vector3(size, 2));
        return wall;
    }

    /// <summary>Four walls round a room, 0.5 thick, inside faces at ±half from the centre.</summary>
    public static void Room(Vector2 centre, Vector2 half)
    {
        const float thick = 0.5f;
        Wall(centre + new Vector2(0, -half.Y - thick / 2), new(2 * half.X + 2 * thick, thick), "Ground");
        Wall(centre + new Vector2(0, half.Y + thick / 2), new(2 * half.X + 2 * thick, thick), "Ground");
        Wall(centre + new Vector2(-half.X - thick / 2, 0), new(thick, 2 * half.Y + 2 * thick), "Ground");
        Wall(centre + new Vector2(half.X + thick / 2, 0), new(thick, 2 * half.Y + 2 * thick), "Ground");
    }

    public static Body[] Bones(Character character) => [.. character.RagDollBodies];

    /// <summary>Every bone of the character's rig whose name ends with <paramref name="suffix"/>.</summary>
    public static IEnumerable<Transform> Named(Transform from, string suffix)
    {
        if (from.SceneObject.Name.EndsWith(suffix))
            yield return from;
        foreach (var below in from.Children.SelectMany(child => Named(child, suffix)))
            yield return below;
    }
}
