/*
 * Builds the small cards that interrupt the level flow: a new hero, the end of a hero's levels, a
 * hint, the rifle offer. Plain makes the shade, the card and its texts, then calls the function it
 * was given to add the buttons; its callers supply the wording and what a press does. Each press
 * plays the click sound first and ends with a call to the game manager.
 */
using Carom.Manager;
using Carom.Panels;

namespace Carom.Content;

public sealed partial class MainCanvas
{
    /// <summary>A card with a title, a line of text and its buttons, driven by the level flow.</summary>
    private Panel Plain(string name, string title, string line, Action<Transform, Panel> buttons)
    {
        var root = Overlay(name);
        var card = Card(root.Transform, Spot.Center(0, 40, 880, 760));
        UiKit.Title("Title", card.Transform, Spot.Top(0, -60, 780, 150), title, 130);
        var text = UiKit.Text("Text", card.Transform, Spot.Top(0, -250, 760, 180), line, 64);
        text.wrap = true;
        var panel = root.AddComponent<Panel>();
        // The panel component has to exist by now, because the button handlers capture it to hide
        // the card.
        buttons(card.Transform, panel);
        return panel;
    }

    /// <summary>
    /// Left and Right lie 400 apart and are 320 wide, which leaves 80 between the two buttons of a
    /// card.
    /// </summary>
    private static Spot Left => Spot.Bottom(-200, 70, 320, 160);

    private static Spot Right => Spot.Bottom(200, 70, 320, 160);

    private static Spot Middle => Spot.Bottom(0, 70, 420, 160);

    private Panel HeroUnlocked(string name, string hero) => Plain(name, hero, "A NEW HERO JOINS YOU!", (card, panel) =>
    {
        Button(card, "HOME", ButtonColor.Blue, Left, () =>
        {
            Click();
            panel.Hide();
            // Without a game manager this call is skipped, and the press only closes the card.
            GameManager.Instance?.GoHome(true);
        });
        // The announcement is marked as seen, so the next level follows.
        Button(card, "NEXT", ButtonColor.Green, Right, () =>
        {
            Click();
            panel.Hide();
            GameManager.Instance?.NextLevel();
        });
    });

    private Panel BuildEnd() => Plain("End", "THE END", "YOU CLEARED EVERY LEVEL OF THIS HERO!", (card, panel) =>
        Button(card, "HOME", ButtonColor.Green, Middle, () =>
        {
            Click();
            panel.Hide();
            GameManager.Instance?.GoHome(true);
        }));

    private Panel BuildContinue() => Plain("Continue", "WELL DONE", "TRY ANOTHER HERO NEXT!", (card, panel) =>
        Button(card, "HEROES", ButtonColor.Green, Middle, () =>
        {
            Click();
            panel.Hide();
            GameManager.Instance?.GoHome(true);
        }));

    /// <summary>
    /// The panel argument is discarded because the press leaves the hiding to the game manager;
    /// without a manager the card stays up.
    /// </summary>
    private Panel BuildHostageHint() => Plain("Hostage hint", "CAREFUL!", "DO NOT HIT THE HOSTAGE!", (card, _) =>
        Button(card, "OK", ButtonColor.Green, Middle, () =>
        {
            Click();
            GameManager.Instance?.HideNotKillHostagePanel();
        }));

    private Panel BuildRiflePanel() => Plain("Rifle", "SNIPER RIFLE", "ONE SURE SHOT, ANYWHERE.", (card, panel) =>
    {
        Button(card, "BACK", ButtonColor.Blue, Left, () =>
        {
            Click();
            GameManager.Instance?.HideSniperRiflePanel();
        });
        // USE hides the card itself before it calls the manager, while BACK goes through the
        // manager's own hiding method.
        Button(card, "USE", ButtonColor.Orange, Right, () =>
        {
            Click();
            panel.Hide();
            GameManager.Instance?.UseSniperRifle();
        });
    });
}
