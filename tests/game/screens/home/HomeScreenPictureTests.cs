using Carom.Desktop;
using Carom.Tests.Platform.Desktop;

namespace Carom.Tests.Game.Screens.Home;

/// <summary>Draws the home screen with the real renderer, for a person to look at beside the sketch.</summary>
public sealed class HomeScreenPictureTests
{
    [DisplayFact]
    public void The_home_screen_draws_at_each_shape()
    {
        VirtualDisplay.Use();
        using var renderer = new OffscreenRenderer();
        foreach (var (name, height) in new[] { ("16x9", 1920f), ("18x9", 2160f), ("19.5x9", 2340f) })
        {
            using var game = new HomeGame(width: 1080, height: height);
            game.Run(1.5f);
            var list = new DrawList();
            game.Runtime.Draw(list);
            renderer.Render(list, Color.Black, 540, (int)(height / 2));
            var folder = Path.Combine(Path.GetTempPath(), "carom-pictures");
            Directory.CreateDirectory(folder);
            renderer.SavePng(Path.Combine(folder, $"home-{name}.png"));
            Assert.NotEmpty(list.Commands.ToArray());
            game.Tap("Level List");
            game.Step(5);
            game.Runtime.Draw(list);
            renderer.Render(list, Color.Black, 540, (int)(height / 2));
            renderer.SavePng(Path.Combine(folder, $"levels-{name}.png"));
        }
    }
}
