/*
 * Builds the settings panel: a card with four switch rows and four buttons. The local Row function
 * makes a row and gives back its Switch, and switches and buttons are then set on the SettingPanel
 * component. The click sound is the only listener added here, so whatever else a press does has to
 * be attached through that component's fields.
 */
using Carom.Panels;
using Carom.Ui;

namespace Carom.Content;

public sealed partial class MainCanvas
{
    private const float RowHeight = 110;

    private SettingPanel BuildSettings()
    {
        var root = Overlay("SettingPanel");
        var card = Card(root.Transform, Spot.Center(0, 40, 880, 1120));
        UiKit.Title("Title", card.Transform, Spot.Top(0, -50, 700, 130), "SETTINGS", 120);
        Switch Row(string name, Sprite icon, string label, float y)
        {
            var row = UiKit.SettingRow(name, card.Transform, Spot.Top(0, y, 700, RowHeight), icon, label);
            // The switch is looked up by the name of a child that SettingRow makes, so the two
            // names must stay the same.
            var toggle = row.Transform.Find("Switch")!.SceneObject;
            return toggle.With<Switch>(s =>
            {
                s.onImage = Icons.SwitchOn;
                s.offImage = Icons.SwitchOff;
            }).GetComponent<Switch>()!;
        }

        // The rows step down by 140, from -230 to -650; at a height of 110 that leaves 30 between
        // them.
        var music = Row("Music", Icons.Music, "MUSIC", -230);
        var sound = Row("Sound", Icons.Sound, "SOUND", -370);
        var vibrate = Row("Vibrate", Icons.Vibrate, "VIBRATE", -510);
        var blood = Row("Blood", Icons.BloodDrop, "BLOOD", -650);

        var buttons = card.Transform;
        var close = FatButton.Label(buttons, "CLOSE", ButtonColor.Green, Spot.Bottom(0, 70, 420, 160));
        // Has the same spot as CLOSE, so the two overlap while both are active.
        var resume = FatButton.Label(buttons, "RESUME", ButtonColor.Green, Spot.Bottom(0, 70, 420, 160));
        // The middle button reaches 210 to each side and this one starts at 320 - 75 = 245, a gap
        // of 35.
        var home = FatButton.Icon(buttons, Icons.Home, ButtonColor.Blue, Spot.Bottom(-320, 70, 150, 160), "Home");
        var retry = FatButton.Icon(buttons, Icons.Retry, ButtonColor.Blue, Spot.Bottom(320, 70, 150, 160), "Retry");
        foreach (var button in new[] { close, resume, home, retry })
            button.OnClick.AddListener(Click);

        root.With<SettingPanel>(panel =>
        {
            panel.closeButton = close;
            panel.resumeButton = resume;
            panel.homeButton = home;
            panel.retryButton = retry;
            panel.musicSwitch = music;
            panel.soundSwitch = sound;
            panel.vibrateSwitch = vibrate;
            panel.bloodEffectSwitch = blood;
        });
        return root.GetComponent<SettingPanel>()!;
    }
}
