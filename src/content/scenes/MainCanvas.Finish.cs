/*
 * Builds the end-of-game overlay with both outcomes in it, a win group and a lose group under one
 * root, and passes them to FinishGamePanel, which holds the references needed to show one or the
 * other. Navigation buttons are wired here to GameManager through small handlers, while the two
 * reward buttons get no action here and are handed to the panel. The panel component is added
 * last, because its fields take the finished objects.
 */
using Carom.Manager;
using Carom.Panels;
using Carom.Ui;

namespace Carom.Content;

public sealed partial class MainCanvas
{
    private FinishGamePanel BuildFinish()
    {
        var root = Overlay("FinishGamePanel");
        var win = UiKit.Fill("Win", root.Transform);
        UiKit.Title("Title", win.Transform, Spot.Top(0, -300, 900, 200), "YOU WIN!", 190);
        // Star returns the empty slot and not the gold star, so these three are the covers the
        // panel can take away.
        var slot1 = Star(win.Transform, "Star 1", new(-270, -620), 230, -14);
        var slot2 = Star(win.Transform, "Star 2", new(0, -560), 300, 0);
        var slot3 = Star(win.Transform, "Star 3", new(270, -620), 230, 14);

        var reward = UiKit.Node("Reward", win.Transform, Spot.Top(20, -860, 300, 100));
        var coins = Pill.Make(reward.Transform, Spot.Center(0, 0, 300, 100), "+30", Icons.Coin, "Coins");
        // The coin of the reward spins about its upright middle, as a coin tossed to the player would.
        var coin = coins.Transform.Parent!.Find("Icon")!.SceneObject.RectTransform();
        // Moving the pivot from the left edge to the middle would by itself shift the coin left by
        // half its width, so the position is first moved right by that half: 40 for a coin 80
        // wide. Without the new pivot it would swing about its edge.
        coin.anchoredPosition += new Vector2(coin.sizeDelta.X / 2, 0);
        coin.pivot = new(0.5f);
        coin.SceneObject.AddComponent<Rotate>();
        var triple = FatButton.Reward(win.Transform, "x3", ButtonColor.Gold, Spot.Top(0, -1010, 560, 160), "x3 coins");
        triple.SceneObject.AddComponent<Pulse>();
        UiKit.Image("Coin", triple.Transform.Find("Face")!, new Spot(new(1, 0.5f), new(-40, 0), new(96, 96)), Icons.Coin);

        var buttons = UiKit.Node("Buttons", win.Transform, Spot.Top(0, -1230, 900, 170));
        Icon(buttons.Transform, Icons.Home, ButtonColor.Blue, Spot.Center(-300, 0, 150, 160), "Home", GoHome);
        // If there is no GameManager, the tap still runs Click and then does nothing more.
        Button(buttons.Transform, "NEXT", ButtonColor.Green, Spot.Center(0, 0, 380, 160), () =>
        {
            Click();
            GameManager.Instance?.NextLevel();
        });
        Icon(buttons.Transform, Icons.Retry, ButtonColor.Blue, Spot.Center(300, 0, 150, 160), "Retry", Retry);

        var lose = UiKit.Fill("Lose", root.Transform);
        UiKit.Title("Title", lose.Transform, Spot.Top(0, -420, 900, 200), "TRY AGAIN", 170, Palette.Red);
        // The three stars the attempt did not earn, empty, where the win shows them full.
        (float X, float Y, float Side, float Turn)[] missed =
            [(-200, -630, 150, -14), (0, -605, 180, 0), (200, -630, 150, 14)];
        // Only decoration: these slots are not handed to the panel and stay empty. Untilted, the
        // middle one ends at 605 + 180 = 785, just above RETRY at 800.
        foreach (var (x, y, side, turn) in missed)
        {
            var slot = UiKit.Image("Missed Star", lose.Transform, Spot.Top(x, y, side, side), Icons.StarSlot);
            slot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180);
        }

        Button(lose.Transform, "RETRY", ButtonColor.Green, Spot.Top(0, -800, 480, 170), Retry);
        var skip = FatButton.Reward(lose.Transform, "SKIP", ButtonColor.Gold, Spot.Top(0, -1030, 480, 160), "Skip");
        // The way home comes a little after the panel, so that the first thing a loser sees is a way to go on.
        var home = Icon(lose.Transform, Icons.Home, ButtonColor.Blue, Spot.Top(0, -1250, 150, 160), "Home", GoHome);
        home.SceneObject.AddComponent<ButtonAppearLater>();

        root.With<FinishGamePanel>(panel =>
        {
            panel.winObject = win;
            panel.loseObject = lose;
            panel.reward = reward;
            panel.text = coins;
            panel.starSlot1 = slot1;
            panel.starSlot2 = slot2;
            panel.starSlot3 = slot3;
            panel.watchAdsButton = triple;
            panel.skipButton = skip;
            panel.winButtonGroups = buttons;
        });
        return root.GetComponent<FinishGamePanel>()!;
    }

    /// <summary>A gold star under its empty slot: hiding the slot reveals the star.</summary>
    private static UiImage Star(Transform parent, string name, Vector2 at, float side, float turn)
    {
        // The slot made below is a child of the same size, so it covers the star and takes on its
        // tilt. Hiding the star itself would hide both.
        var star = UiKit.Image(name, parent, Spot.Top(at.X, at.Y, side, side), Icons.Star);
        star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180);
        return UiKit.Image("Slot", star.Transform, Spot.Center(0, 0, side, side), Icons.StarSlot);
    }

    private static void GoHome()
    {
        Click();
        GameManager.Instance?.GoHome(false);
    }

    /// <summary>
    /// Shared by the win group's icon and the lose group's large button, so a change here affects
    /// both outcomes.
    /// </summary>
    private static void Retry()
    {
        Click();
        GameManager.Instance?.Retry();
    }
}
