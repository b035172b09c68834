/*
 * Assembles in code the objects that the level flow and the harness reach through GameManager. One
 * "Game" object carries the sound, effects, character and game managers, while the aim controller
 * and the level manager get objects of their own. The panels are made hidden by MakePanel and then
 * assigned to the manager's fields, through which the harness reads the outcome, the hostage hint
 * and the rifle offer.
 */
using Carom.Content.Templates;
using Carom.Manager;
using Carom.Panels;

namespace Carom.Tools.Harness;

/// <summary>
/// The main scene's managers and panels with no canvas, for a game whose content has no main scene of its own yet:
/// enough of it to select a level, play it through the level flow and read the decision.
/// </summary>
public static class StandInMainScene
{
    public const string Name = "Main";

    private static readonly Color Background = Color.Hex(0x2b2450);

    public static void Build(Scene scene)
    {
        // The position matches the resting camera that RestingView's conversions assume; moving it
        // would shift where gestures land.
        new SceneObject("Main Camera").With<Camera>(camera => camera.backgroundColor = Background)
            .Transform.Position = new Vector3(0, 0, -10);
        var game = new SceneObject("Game");
        var sound = game.AddComponent<SoundManager>();
        // One entry per Sfx value, with only its key set, gives each effect a record to be found
        // by.
        sound.soundData.sfxData = [.. Enum.GetValues<Sfx>().Select(sfx => new SfxData { sfx = sfx })];
        game.AddComponent<VfxManager>();
        var characters = game.AddComponent<CharacterManager>();
        characters.SetPanels(MakePanel<Panel>("Kestron unlocked"), MakePanel<Panel>("Tarvel unlocked"),
            MakePanel<Panel>("Zorvia unlocked"));
        WeaponTemplates.Equip(new SceneObject("AimController").AddComponent<AimController>());
        new SceneObject("LevelManager").AddComponent<LevelManager>();
        var rifle = WeaponTemplates.Scope();
        var manager = game.AddComponent<GameManager>();
        // GameHarness reads Outcome from this panel without a null check, so it has to be
        // assigned.
        manager.finishGamePanel = MakePanel<FinishGamePanel>("Finish");
        manager.inGamePanel = MakePanel<InGamePanel>("InGame");
        manager.settingPanel = MakePanel<SettingPanel>("Settings");
        manager.endPanel = MakePanel<Panel>("End");
        manager.umbraneLevelPanel = MakePanel<LevelPanel>("Umbrane levels");
        manager.kestroLevelPanel = MakePanel<LevelPanel>("Kestron levels");
        manager.tarvelLevelPanel = MakePanel<LevelPanel>("Tarvel levels");
        manager.zorviaLevelPanel = MakePanel<LevelPanel>("Zorvia levels");
        manager.doNotKillHostagePanel = MakePanel<Panel>("Hostage hint");
        manager.continueOldHero = MakePanel<Panel>("Continue");
        manager.rateUs = MakePanel<RatingPanel>("Rate us");
        manager.sniperRiflePanel = MakePanel<Panel>("Rifle");
        manager.sniperRifle = rifle;
    }

    private static T MakePanel<T>(string name) where T : Panel, new()
    {
        var panel = new SceneObject(name).AddComponent<T>();
        // Outcome stays Open only while the finish panel is not shown, so panels must start
        // hidden.
        panel.Hide();
        return panel;
    }
}
