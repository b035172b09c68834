using Carom.Characters;
using Carom.Content;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// The level flow with the real aim controller, rockets, characters, blocks, faces and ports. A level comes from a
/// file of the game or from objects listed in the test; a test plays it by pointer on the stepped clock.
/// </summary>
public sealed class KestronGame : LevelGame
{
    public KestronGame()
    {
        WeaponTemplates.Equip(Game.Aim);
        RocketTemplates.Equip(Game.Aim);
        Game.Step();
    }

    public Kestron Hero => (Kestron)Game.Hero;

    public IEnumerable<Rocket> Rockets => Aim.Weapons.Select(weapon => weapon.GetComponent<Rocket>()!);

    public Rocket Rocket(int id) => Aim.Weapons[id].GetComponent<Rocket>()!;

    /// <summary>The real builders of every kind a level of the second hero uses.</summary>
    public static LevelBuilders Builders()
    {
        var builders = LevelContent.Blocks();
        CharacterContent.AddCharacters(builders);
        PortTemplates.AddPorts(builders);
        HazardContent.AddHazards(builders);
        return builders;
    }

    /// <summary>Plays a level file of the game, as the level select does.</summary>
    public LevelFile PlayFile(int number)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "levels", "Kestron", $"Level{number}.yaml");
        var file = LevelReader.ReadFile(path);
        Play(file);
        return file;
    }

    /// <summary>Plays a level of the listed objects; the hero is added when the list has none.</summary>
    public void Play(int maxShoot, params LevelObject[] objects)
    {
        var file = new LevelFile { Idea = "a rocket test", MaxShoot = maxShoot, MinShoot3Stars = 1 };
        file.Objects.AddRange(objects);
        Play(file);
    }

    public void Play(LevelFile file) => Play(file, Carom.Hero.Kestron, Builders());

    /// <summary>Plays a file's solution gesture by gesture, as a player's finger would, from when aiming came on.</summary>
    public void Replay(IEnumerable<Gesture> gestures)
    {
        var start = Game.Now;
        foreach (var gesture in gestures)
        {
            while (Game.Now - start < gesture.At)
                Game.Step();
            Drag(gesture.Path.Select(point => new Vector2(point[0], point[1])).ToArray(), gesture.Seconds);
        }
    }

    /// <summary>Presses at the first point, moves along the rest evenly for <paramref name="seconds"/>, lets go at the
    /// last.</summary>
    public void Drag(Vector2[] path, float seconds)
    {
        Press(path[0]);
        var frames = Math.Max(1, (int)MathF.Round(seconds * Clock.FramesPerSecond));
        for (var frame = 1; frame < frames; frame++)
            MoveTo(Along(path, (float)frame / frames));
        Release(path[^1]);
    }

    /// <summary>Presses at the aim point, holds so the aim settles, and lets go.</summary>
    public void FireAt(Vector2 world, float holdSeconds = 0.3f) => Drag([world], holdSeconds);

    /// <summary>
    /// Presses and holds the finger at <paramref name="offset"/> from the hand as the arm rises and carries the hand
    /// with it, so that the aim is taken from where the rocket will leave; lets go unless told to hold.
    /// </summary>
    public void AimFromHand(Vector2 offset, float seconds = 0.6f, bool release = true)
    {
        Vector2 Finger() => new Vector2(Hero.HandPoint.X, Hero.HandPoint.Y) + offset;
        Press(Finger());
        var frames = (int)MathF.Round(seconds * Clock.FramesPerSecond);
        for (var frame = 1; frame < frames; frame++)
            MoveTo(Finger());
        if (release)
            Release(Finger());
    }

    // An even walk along the polyline, by length.
    private static Vector2 Along(Vector2[] path, float share)
    {
        if (path.Length == 1)
            return path[0];
        var total = 0f;
        for (var index = 1; index < path.Length; index++)
            total += Vector2.Distance(path[index - 1], path[index]);
        var left = share * total;
        for (var index = 1; index < path.Length; index++)
        {
            var piece = Vector2.Distance(path[index - 1], path[index]);
            if (left <= piece && piece > 0)
                return Vector2.Lerp(path[index - 1], path[index], left / piece);
            left -= piece;
        }

        return path[^1];
    }
}
