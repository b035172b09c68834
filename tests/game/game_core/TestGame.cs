/*
 * Sets up the main scene in code on a runtime that moves only when stepped, so tests can drive the
 * level flow frame by frame. The constructor replaces process-wide statics (save store, game
 * record, level lookup), builds the managers and panels, then steps once. Play selects a level and
 * steps until it is loaded; after that Shoot, Miss and Kill call the GameManager directly, and
 * Outcome, Sounds and the records show what came of it. Levels come from the in-memory templates
 * that AddLevel stores, so a level with special limits has to be added before Play asks for it.
 */
using Carom.Characters;
using Carom.Content;
using Carom.Levels;
using Carom.Manager;
using Carom.Panels;
using Carom.Services;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Tests.Game.GameCore;

public enum Outcome
{
    Open,
    Win,
    Lose,
}

/// <summary>
/// The main scene with the level flow and nothing else, on a manual clock: a test plays a level by firing shots and
/// reporting deaths as the weapons would, and reads what the player would see.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Keyed by LevelTemplates.PathOf. The lookup set in the constructor reads this dictionary at
    /// each call, so levels added later are found too, and an unknown path gives null.
    /// </summary>
    private readonly Dictionary<string, Template> _levels = [];

    public TestGame()
    {
        // A fresh folder name for each instance keeps one test's save from being read by another.
        DataFolder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        _runtime = new Runtime(DataFolder);
        // Statics outlive a test, so the reset comes before this instance puts in its own store,
        // record and lookup; after them it could undo them.
        GameStatics.Reset();
        Util.Store = new SaveFile(Path.Combine(DataFolder, SaveFile.FileName));
        // The record is assigned directly rather than loaded, so a test starts from first-run
        // values whatever is on disk.
        GlobalVariable.GameData = GameData.FirstRun();
        LevelTemplates.Lookup = path => _levels.GetValueOrDefault(path);

        new SceneObject("Main Camera").With<Camera>();
        var game = new SceneObject("Game");
        Sound = game.AddComponent<SoundManager>();
        // One entry for each Sfx value, with only the key filled in, so a sound can be looked up
        // by its key and reported through Played.
        Sound.soundData.sfxData = [.. Enum.GetValues<Sfx>().Select(sfx => new SfxData { sfx = sfx })];
        Sound.Played += (sfx, _, _) => Sounds.Add(sfx);
        game.With<VfxManager>(vfx =>
        {
            vfx.bloodDirectionalEffect = BloodEffects.BloodDirectional;
            vfx.bloodSprayEffect = BloodEffects.BloodSpray;
            vfx.deadEffect = Carom.Content.Templates.EffectTemplates.DeathPuff;
        });
        Characters = game.AddComponent<CharacterManager>();
        Characters.characterData = CharacterSkins.Data();
        Characters.SetPanels(MakePanel<Panel>("Kestron unlocked"), MakePanel<Panel>("Tarvel unlocked"),
            MakePanel<Panel>("Zorvia unlocked"));
        Aim = new SceneObject("Aim").AddComponent<AimController>();
        Levels = new SceneObject("Levels").AddComponent<LevelManager>();
        var rifle = new SceneObject("SniperRifle").AddComponent<SniperRifle>();
        rifle.SceneObject.SetActive(false);
        // The manager's panels and rifle are assigned before the constructor's closing step, so
        // its first frame finds them in place.
        Manager = game.AddComponent<GameManager>();
        Manager.finishGamePanel = MakePanel<FinishGamePanel>("Finish");
        Manager.inGamePanel = MakePanel<InGamePanel>("InGame");
        Manager.settingPanel = MakePanel<SettingPanel>("Settings");
        Manager.endPanel = MakePanel<Panel>("End");
        Manager.umbraneLevelPanel = MakePanel<LevelPanel>("Umbrane levels");
        Manager.kestroLevelPanel = MakePanel<LevelPanel>("Kestron levels");
        Manager.tarvelLevelPanel = MakePanel<LevelPanel>("Tarvel levels");
        Manager.zorviaLevelPanel = MakePanel<LevelPanel>("Zorvia levels");
        Manager.doNotKillHostagePanel = MakePanel<Panel>("Hostage hint");
        Manager.continueOldHero = MakePanel<Panel>("Continue");
        Manager.rateUs = MakePanel<RatingPanel>("Rate us");
        Manager.sniperRiflePanel = MakePanel<Panel>("Rifle");
        Manager.sniperRifle = rifle;
        _runtime.Step();
    }

    public string DataFolder { get; }

    public GameManager Manager { get; }

    public LevelManager Levels { get; }

    public AimController Aim { get; }

    public SoundManager Sound { get; }

    public CharacterManager Characters { get; }

    public List<Sfx> Sounds { get; } = [];

    public GameData Record => GlobalVariable.GameData;

    /// <summary>
    /// Needs a record for the selected hero; Play unlocks a hero that has none before selecting it.
    /// </summary>
    public HeroGameData HeroRecord => Util.GetCurrentHeroGameData()!;

    public FinishGamePanel Finish => Manager.finishGamePanel!;

    /// <summary>
    /// Stars is read only once the panel is shown. Zero stars still counts as a win; a negative
    /// value means the level was lost.
    /// </summary>
    public Outcome Outcome => !Finish.IsShown ? Outcome.Open : Finish.Stars >= 0 ? Outcome.Win : Outcome.Lose;

    /// <summary>
    /// The character in the scene, not the Hero enum value that Play and AddLevel take. It is there
    /// only once a level is loaded.
    /// </summary>
    public Characters.Hero Hero => Levels.currentHero!;

    public List<Enemy> Enemies => Levels.currentEnemies;

    public List<Hostage> Hostages => Levels.currentHostages;

    public float Now => (float)_runtime.Clock.Time;

    public void Dispose() => _runtime.Dispose();

    /// <summary>Makes a level of the given shape available under its path.</summary>
    public void AddLevel(Hero hero, int number, int maxShoot, int minShoot3Stars = 1, int enemies = 1, int hostages = 0)
    {
        var file = new LevelFile { Idea = "a test level", MaxShoot = maxShoot, MinShoot3Stars = minShoot3Stars };
        file.Objects.Add(new HeroObject { Kind = "hero", At = [-3, -4] });
        // Enemies stand at x = 1, 2, 3 and so on, each with the Villain value of its index.
        for (var index = 0; index < enemies; index++)
            file.Objects.Add(new EnemyObject { Kind = "enemy", At = [1 + index, -4], Villain = (Villain)index });
        // Hostages go left from x = -1. A third one would land on x = -3, which is the hero's
        // place.
        for (var index = 0; index < hostages; index++)
            file.Objects.Add(new HostageObject { Kind = "hostage", At = [-1 - index, -4], Civilian = (Civilian)index });
        // Adding the same hero and number again replaces the earlier template.
        _levels[LevelTemplates.PathOf(hero, number)] = Builders(hero).Assemble(file, hero, number, $"Level{number}");
    }

    /// <summary>Selects the hero and the level as the home screen does, and waits until aiming is on.</summary>
    public void Play(Hero hero, int level)
    {
        if (Util.GetHeroGameData(hero) == null)
            CharacterManager.UnlockHero(hero);
        Record.SelectedHero = hero;
        // A level the test has not described gets three shots, one enemy and no hostages.
        if (!_levels.ContainsKey(LevelTemplates.PathOf(hero, level)))
            AddLevel(hero, level, maxShoot: 3);
        Manager.SelectLevel(level);
        // Hero and id are both compared, because the level played before may still be the current
        // one while the new one loads.
        RunUntil(() => Levels.currentLevel is { } loaded && loaded.hero == hero && loaded.id == level,
            "the level is loaded");
        // Aiming comes on a frame after the level is built, and the hero's first frame is the one after that.
        Step();
        Step();
    }

    /// <summary>
    /// Only counts the shot. How it ends is reported separately, through Miss or Kill.
    /// </summary>
    public void Shoot() => Manager.AddShootCount();

    /// <summary>A shot that ends with no effect, as a blade that is caught reports it.</summary>
    public void Miss()
    {
        Manager.OnMissingShoot();
        Manager.OnShootEnd();
    }

    /// <summary>A death, as whatever killed the character reports it.</summary>
    public void Kill(Character character)
    {
        // The flag is set before the report, so whatever handles the report already sees this
        // character as dead. The shot itself is not ended here.
        character.isDead = true;
        Manager.OnKillCharacter(character);
    }

    public void Run(float seconds)
    {
        // Rounds to the nearest whole frame, so a product that falls just short of a whole number
        // loses no frame; less than half a frame steps nothing.
        var frames = (int)MathF.Round(seconds * Clock.FramesPerSecond);
        for (var frame = 0; frame < frames; frame++)
            _runtime.Step();
    }

    /// <summary>Steps until <paramref name="what"/> holds, and fails the test with it when it never does.</summary>
    public void RunUntil(Func<bool> condition, string what, float seconds = 10)
    {
        // The condition is tested before each step, so one that already holds costs no frames. The
        // check after the loop takes in the last step as well.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond && !condition(); frame++)
            _runtime.Step();
        Assert.True(condition(), $"gave up after {seconds} s of game waiting until {what}");
    }

    public void Step() => _runtime.Step();

    private static T MakePanel<T>(string name) where T : Panel, new()
    {
        var panel = new SceneObject(name).AddComponent<T>();
        // Panels start hidden, which is what makes Outcome read Open before a level is finished.
        panel.Hide();
        return panel;
    }

    private static LevelBuilders Builders(Hero hero)
    {
        var builders = new LevelBuilders();
        // The hero comes from the argument of Builders, not from the level item, so each level
        // needs its own set of builders. The last arm takes Zorvia and any other value.
        builders.Register<HeroObject>("hero", (_, _) => hero switch
        {
            Carom.Hero.Umbrane => Floating(CharacterTemplates.Hero<Umbrane>()),
            Carom.Hero.Kestron => Floating(CharacterTemplates.Hero<Kestron>()),
            Carom.Hero.Tarvel => Floating(CharacterTemplates.Hero<Tarvel>()),
            _ => Floating(CharacterTemplates.Hero<Zorvia>()),
        });
        builders.Register<EnemyObject>("enemy", (item, _) =>
            Floating(CharacterTemplates.Enemy(item.Villain)));
        builders.Register<HostageObject>("hostage", (item, _) =>
            Floating(CharacterTemplates.Hostage(item.Civilian)));
        return builders;
    }

    /// <summary>The test levels have no ground: their characters stand in the air where they were put.</summary>
    private static SceneObject Floating(SceneObject character)
    {
        character.GetComponent<Body>()!.useGravity = false;
        return character;
    }
}
