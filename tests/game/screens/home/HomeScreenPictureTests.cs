using Carom.Desktop;
using Carom.Tests.Platform.Desktop;

namespace Carom.Tests.Game.Screens.Home;

/// <summary>
/// Draws the home screen, the level list and the rating prompt with the real renderer at the three screen shapes,
/// for a person to look at beside the sketch, and holds every button on them inside the screen, above the banner's
/// strip, and clear of every other button.
/// </summary>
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
            ButtonsFit(game, name);
            game.Tap("Level List");
            game.Step(5);
            game.Runtime.Draw(list);
            renderer.Render(list, Color.Black, 540, (int)(height / 2));
            renderer.SavePng(Path.Combine(folder, $"levels-{name}.png"));
            ButtonsFit(game, name);
            game.Rating.Show();
            game.Step(30);
            game.Runtime.Draw(list);
            renderer.Render(list, Color.Black, 540, (int)(height / 2));
            renderer.SavePng(Path.Combine(folder, $"rating-{name}.png"));
            ButtonsFit(game, name);
        }
    }

    /// <summary>The strip at the bottom of the screen that the banner covers.</summary>
    private const float BannerStrip = 150;

    private static void ButtonsFit(HomeGame game, string shape)
    {
        var screen = game.Runtime.ScreenSize;
        // The skin cells slide along their carousel and may run off its ends; the level list's cells scroll.
        var buttons = game.Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<UiButton>())
            .Where(button => button.SceneObject.ActiveInHierarchy && button.IsInteractable && !Scrolls(button))
            .Select(button => (button.SceneObject.Name, Box: button.SceneObject.RectTransform().ScreenBounds))
            .ToList();
        Assert.NotEmpty(buttons);
        // The hero's name is moved by the screen's shape; it must stay clear of the buttons as well.
        if (game.Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<UiText>())
            .FirstOrDefault(text => text.SceneObject.Name == "Hero Name" && text.SceneObject.ActiveInHierarchy) is { } title)
            buttons.Add((title.SceneObject.Name, title.SceneObject.RectTransform().ScreenBounds));
        foreach (var (name, box) in buttons)
        {
            Assert.True(box.Min.X >= 0 && box.Max.X <= screen.X && box.Max.Y <= screen.Y && box.Min.Y >= BannerStrip,
                $"{name} at {box} leaves the screen or reaches the banner at {shape}");
        }

        foreach (var (first, second) in buttons.SelectMany((a, i) => buttons.Skip(i + 1).Select(b => (a, b))))
        {
            var apart = first.Box.Max.X <= second.Box.Min.X || second.Box.Max.X <= first.Box.Min.X ||
                first.Box.Max.Y <= second.Box.Min.Y || second.Box.Max.Y <= first.Box.Min.Y;
            Assert.True(apart, $"{first.Name} and {second.Name} overlap at {shape}");
        }
    }

    private static bool Scrolls(UiButton button) =>
        button.SceneObject.Name.StartsWith("Skin ", StringComparison.Ordinal) ||
        button.SceneObject.GetComponentInParent<ScrollView>() != null;
}
