/*
 * Builds the panel shown during a level: a settings gear in the top left corner, the level title,
 * two rifle buttons in the top right corner and the pill that counts shots. BuildInGame makes the
 * widgets first and sets them on the InGamePanel component at the end, so a new widget that the
 * panel must drive needs a field there and a line in that last step.
 */
using Carom.Manager;
using Carom.Panels;
using Carom.Ui;

namespace Carom.Content;

public sealed partial class MainCanvas
{
    private const float TopMargin = 40;
    private const float SideMargin = 40;

    private InGamePanel BuildInGame()
    {
        var root = UiKit.Fill("InGamePanel", _canvas);
        var top = root.Transform;
        // The anchor (0, 1) is the top left corner, so the margins go in as 40 across and -40
        // down; the buttons anchored at (1, 1) need both negated.
        var gear = IconButton.At(top, Icons.Gear, new(0, 1), new(SideMargin, -TopMargin), "Settings");
        gear.OnClick.AddListener(() =>
        {
            Click();
            GameManager.Instance?.ShowSettingPanel();
        });
        var level = UiKit.Title("Level", top, Spot.Top(0, -TopMargin - 6, 560, 120), "LEVEL 1", 104, Palette.White);

        var use = IconButton.At(top, Icons.Crosshair, Vector2.One, new(-SideMargin, -TopMargin), "Rifle",
            ButtonColor.Orange);
        use.SceneObject.AddComponent<Pulse>();
        var slots = UiKit.Badge(use.Transform, "3");
        // Takes the same corner and offset as the button before it, so the two overlap while both
        // are active.
        var add = IconButton.At(top, Icons.Ad, Vector2.One, new(-SideMargin, -TopMargin), "More rifle",
            ButtonColor.Orange);
        add.SceneObject.AddComponent<Pulse>();
        UiKit.Badge(add.Transform, "+3");

        // The pill makes room for the first hero's weapon; the other heroes' weapons take the same spot.
        const float PillHeight = 84;
        var shots = Pill.Make(top, Spot.Top(20, -TopMargin - 150, 210, PillHeight), "x3", WeaponIcons.Talonet, "Shots");
        // Pill.Make gives back the text, so the pill itself is reached through its parent. The
        // icon has to be found under its first name before it is renamed.
        var pill = shots.Transform.Parent!;
        var talonet = pill.Find("Icon")!.SceneObject;
        talonet.Name = "Talonet";
        var spot = talonet.RectTransform();
        // Copies the whole placement of the first icon, so a change to the pill's layout moves all
        // four icons together.
        SceneObject WeaponIcon(string name, Sprite sprite)
        {
            var icon = UiKit.Image(name, pill, default, sprite).RectTransform;
            icon.anchorMin = spot.anchorMin;
            icon.anchorMax = spot.anchorMax;
            icon.pivot = spot.pivot;
            icon.anchoredPosition = spot.anchoredPosition;
            icon.sizeDelta = spot.sizeDelta;
            return icon.SceneObject;
        }

        var rocket = WeaponIcon("Rocket", WeaponIcons.Rocket);
        var flame = WeaponIcon("Flame", WeaponIcons.Flame);
        var web = WeaponIcon("Web", WeaponIcons.Web);

        root.With<InGamePanel>(panel =>
        {
            panel.weaponSlotText = shots;
            panel.levelText = level;
            panel.sniperRifleSlotText = slots;
            panel.useSniperRifleButton = use;
            panel.addSniperRifleSlotByAdsButton = add;
            panel.talonetIcon = talonet;
            panel.rocketIcon = rocket;
            panel.flameIcon = flame;
            panel.webIcon = web;
        });
        return root.GetComponent<InGamePanel>()!;
    }
}
