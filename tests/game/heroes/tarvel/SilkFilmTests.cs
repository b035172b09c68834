/*
 * Plays every entry of Actions in a fresh SilkGame and saves numbered PNG frames of it to a folder
 * under the system's temporary path. One offscreen renderer serves all the strips, while a new
 * game per action keeps one move from affecting the next. The only checks made by code are that
 * each frame has draw commands and that the action ends; the pictures need a person's eye.
 */
using Carom.Desktop;
using Carom.Tests.Platform.Desktop;

namespace Carom.Tests.Game.Heroes.Silk;

/// <summary>
/// Draws each of the silk hero's moves and kicks as a strip of frames with the real renderer, for a person to check
/// that hands and feet meet the surfaces and that the silk leaves the hand.
/// </summary>
public sealed class SilkFilmTests
{
    /// <summary>
    /// Twelve frames 0.15 seconds apart cover the action from 0 to 1.65 seconds after the release.
    /// </summary>
    private const int Frames = 12;

    /// <summary>
    /// Touch has two uses: without an enemy it is the point aimed at, just short of a surface (2.9
    /// for the wall at 3, 3.4 for the ledge at 3.5); with one it is where the enemy's feet stand.
    /// </summary>
    public static readonly (string Name, TarvelPlaceType From, Vector2 Hero, Vector2 Touch, bool Enemy)[] Actions =
    [
        ("ground-to-wall", TarvelPlaceType.Ground, new(-2, SilkGame.Floor), new(2.9f, 0), false),
        ("ground-to-underside", TarvelPlaceType.Ground, new(-0.3f, SilkGame.Floor), new(0.3f, 3.4f), false),
        ("wall-to-wall", TarvelPlaceType.Wall, new(2.5f, -1), new(-2.9f, -0.5f), false),
        ("wall-to-ground", TarvelPlaceType.Wall, new(2.5f, -1), new(0, SilkGame.Floor - 0.1f), false),
        ("wall-to-underside", TarvelPlaceType.Wall, new(2.5f, -1), new(0.5f, 3.4f), false),
        ("underside-to-wall", TarvelPlaceType.BottomWall, new(0.5f, 1.95f), new(2.95f, 0), false),
        ("underside-to-ground", TarvelPlaceType.BottomWall, new(0.5f, 1.95f), new(0, SilkGame.Floor - 0.1f), false),
        ("close-kick", TarvelPlaceType.Ground, new(-2, SilkGame.Floor), new(-0.8f, SilkGame.Floor), true),
        ("shoot-and-kick", TarvelPlaceType.Ground, new(-2, SilkGame.Floor), new(1.5f, SilkGame.Floor), true),
        ("wall-kick", TarvelPlaceType.Wall, new(2.5f, -1), new(-1, SilkGame.Floor), true),
        ("underside-kick", TarvelPlaceType.BottomWall, new(0.5f, 1.95f), new(-1.5f, SilkGame.Floor), true),
    ];

    [DisplayFact]
    public void Each_action_draws_as_a_strip()
    {
        VirtualDisplay.Use();
        using var renderer = new OffscreenRenderer();
        var folder = Path.Combine(Path.GetTempPath(), "carom-pictures", "silk");
        Directory.CreateDirectory(folder);
        foreach (var (name, from, hero, touch, enemy) in Actions)
        {
            using var game = new SilkGame();
            game.Play(from, hero, enemies: enemy ? [touch] : null);
            // An enemy's position is at its feet, so the aim is raised 0.8 to meet the body.
            var aim = enemy ? touch + new Vector2(0, 0.8f) : touch;
            game.AimAt(aim);
            for (var frame = 0; frame < Frames; frame++)
            {
                // Drawing comes before stepping, so frame 0 shows the moment of release.
                var list = new DrawList();
                Runtime.Current!.Draw(list);
                renderer.Render(list, Color.Hex(0x8fb8de), 540, 960);
                renderer.SavePng(Path.Combine(folder, $"{name}-{frame}.png"));
                Assert.NotEmpty(list.Commands.ToArray());
                game.Run(0.15f);
            }

            // The strip may stop in mid-action, so this plays on and fails if the hero never
            // finishes.
            game.Game.RunUntil(() => !game.Hero.isAction, "the hero's action has ended");
        }
    }
}
