using System.Collections;
using Carom.Characters;
using Carom.Clipper;

namespace Carom.Manager;

/// <summary>
/// Builds the level the level flow asks for. The template's moving content is kept aside, inactive, and every attempt
/// plays a fresh copy of it.
/// </summary>
public sealed partial class LevelManager : Component
{
    private const float YawTolerance = 0.01f;
    private static readonly Vector3 SignOnTurnedHostage = new(0.03f, 0.3f, 0.5f);
    private static readonly Vector3 SignOnHostage = new(-0.03f, 0.3f, 0.5f);

    public Template? hostageHelpMeSprite;

    public Level? currentLevel;
    public Characters.Hero? currentHero;
    public int currentTotalLevels = Constants.UmbraneTotalLevels;
    public DynamicObjects? currentDynamicObjects;
    public List<Hostage> currentHostages = [];
    public List<Enemy> currentEnemies = [];
    public List<DestructibleCube> destructibleCubes = [];

    private List<SceneObject> _helpMeSprites = [];

    public static LevelManager? Instance { get; internal set; }

    /// <summary>The live copy of the level's content: what one attempt plays, and what its waits belong to.</summary>
    public SceneObject? Attempt => currentDynamicObjects.Exists() ? currentDynamicObjects!.SceneObject : null;

    public static int GetCurrentTotalLevels(Hero hero) => Constants.TotalLevels(hero);

    public void SetUp(Hero hero, int level)
    {
        if (currentLevel.Exists() && currentLevel!.hero == hero && currentLevel.id == level)
        {
            Retry();
            return;
        }

        if (currentLevel.Exists())
            SceneObject.Destroy(currentLevel!.SceneObject);
        StartRoutine(LoadLevel(hero, level));
    }

    public void Retry()
    {
        if (!currentLevel.Exists())
            return;
        var kept = currentLevel!.GetComponentsInChildren<DynamicObjects>(includeInactive: true)
            .FirstOrDefault(found => !found.SceneObject.ActiveSelf);
        if (kept == null)
            return;
        // The last attempt leaves play now, not at the end of the frame: a retry asked for between frames would
        // otherwise share one physics step with it, and the fresh copy's bodies would be pushed by the old ones.
        if (currentDynamicObjects.Exists())
        {
            currentDynamicObjects!.SceneObject.SetActive(false);
            SceneObject.Destroy(currentDynamicObjects.SceneObject);
        }

        var copy = kept.SceneObject.Instantiate(currentLevel.Transform);
        copy.SetActive(true);
        currentDynamicObjects = copy.GetComponent<DynamicObjects>();
        AimController.Instance?.GenerateWeapons();
        AimController.Instance?.active = true;
        GameManager.Instance?.finishLevel = false;
        SetCurrentCharacters();
        currentLevel = GetComponentInChildren<Level>();
        SetupHostageHelpMeText();
    }

    public void DestroyLevel()
    {
        if (currentLevel.Exists())
            SceneObject.Destroy(currentLevel!.SceneObject);
        currentLevel = null;
        currentHero = null;
        currentHostages = [];
        currentEnemies = [];
        currentDynamicObjects = null;
        foreach (var sign in _helpMeSprites)
        {
            if (sign.Exists())
                SceneObject.Destroy(sign);
        }

        _helpMeSprites = [];
        AimController.Instance?.DestroyWeapons();
    }

    public void ClearHostageHelpMeText(Hostage hostage) => hostage.helpMeSprite?.SetActive(false);

    public void SetCurrentCharacters()
    {
        if (currentDynamicObjects is not { } copy)
            return;
        currentHero = copy.GetComponentInChildren<Characters.Hero>();
        currentHostages = [.. copy.GetComponentsInChildren<Hostage>()];
        currentEnemies = [.. copy.GetComponentsInChildren<Enemy>()];
        if (currentHero is Kestron)
            destructibleCubes = [.. copy.GetComponentsInChildren<DestructibleCube>()];
    }

    public void SetupHostageHelpMeText()
    {
        _helpMeSprites = [];
        if (hostageHelpMeSprite == null)
            return;
        foreach (var hostage in currentHostages)
        {
            var sign = hostageHelpMeSprite.Instantiate(hostage.Transform);
            var yaw = ((hostage.Transform.EulerAngles.Y % 360) + 360) % 360;
            if (MathF.Abs(yaw - 180) < YawTolerance)
            {
                sign.Transform.LocalPosition = SignOnTurnedHostage;
                sign.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            }
            else if (yaw < YawTolerance || yaw > 360 - YawTolerance)
            {
                sign.Transform.LocalPosition = SignOnHostage;
                sign.Transform.LocalRotation = Quaternion.Identity;
            }

            sign.SetActive(false);
            hostage.helpMeSprite = sign;
            _helpMeSprites.Add(sign);
        }
    }

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
        currentTotalLevels = Constants.UmbraneTotalLevels;
    }

    /// <summary>
    /// A level that cannot be built must not leave the player on an empty backdrop with no button to press: they go
    /// back to the home screen, from where another level or hero can be picked.
    /// </summary>
    private static void LeaveUnplayableLevel()
    {
        AimController.Instance?.DisableAim();
        GameManager.Instance?.GoHome(false);
    }

    private IEnumerator LoadLevel(Hero hero, int level)
    {
        // A level destroyed by the set-up goes at the end of this frame; the new one is built after it.
        yield return null;
        var template = LevelTemplates.Load(hero, level);
        if (template == null)
        {
            yield return null;
            Log.Info("LevelManager.SetUp: Load level fail");
            LeaveUnplayableLevel();
            yield break;
        }

        var root = template.Instantiate(Transform);
        currentLevel = root.GetComponent<Level>();
        if (currentLevel?.dynamicObjects is not { } content)
        {
            Log.Error($"{template.Name} has no level content to play");
            SceneObject.Destroy(root);
            currentLevel = null;
            LeaveUnplayableLevel();
            yield break;
        }

        currentLevel.id = level;
        currentTotalLevels = GetCurrentTotalLevels(hero);
        var copy = content.SceneObject.Instantiate(root.Transform);
        currentDynamicObjects = copy.GetComponent<DynamicObjects>();
        content.SceneObject.SetActive(false);
        SetCurrentCharacters();
        currentHero?.UseSkin();
        AimController.Instance?.GenerateWeapons();
        GameManager.Instance?.finishLevel = false;
        GameManager.Instance?.ShowInGamePanel(true);
        BgManager.Instance?.SetBackground();
        SetupHostageHelpMeText();
        yield return null;
        AimController.Instance?.active = true;
        GameManager.Instance?.ShowDoNotKillHostagePanel();
    }
}
