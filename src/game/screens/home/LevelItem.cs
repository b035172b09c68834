/*
 * Shows a level's state and starts the level on a press. The state lives only in which child
 * objects are active: SetIsCurrent and SetStar switch them, and IsLocked, IsCurrent and Stars read
 * them back. Awake wires the button to PlayLevel, which checks the hero's saved progress rather
 * than these images.
 */
using Carom.Manager;
using Carom.Panels;
using Carom.Utils;

namespace Carom.Ui;

/// <summary>One level of a hero's list: locked, next to play, or played with its best stars.</summary>
public sealed class LevelItem : Component
{
    public SceneObject? LockedImage;
    public SceneObject? InProgressImage;
    public SceneObject? PlayedImage;
    public SceneObject? Star1;
    public SceneObject? Star2;
    public SceneObject? Star3;
    public UiText? text;
    public int levelId;
    public LevelPanel? levelPanel;

    private UiButton? _button;

    public bool IsLocked => LockedImage?.ActiveSelf == true;

    public bool IsCurrent => InProgressImage?.ActiveSelf == true;

    /// <summary>
    /// Gives -1 unless the played image is on, so stars left lit by an earlier SetStar do not count
    /// after SetIsCurrent.
    /// </summary>
    public int Stars => PlayedImage?.ActiveSelf != true ? -1 :
        (Star1?.ActiveSelf == true ? 1 : 0) + (Star2?.ActiveSelf == true ? 1 : 0) + (Star3?.ActiveSelf == true ? 1 : 0);

    public void SetIsCurrent()
    {
        LockedImage?.SetActive(false);
        PlayedImage?.SetActive(false);
        text?.SceneObject.SetActive(true);
        InProgressImage?.SetActive(true);
    }

    public void SetStar(int star)
    {
        // A count outside 0 to 3 leaves the cell as it was.
        if (star is < 0 or > 3)
            return;
        LockedImage?.SetActive(false);
        InProgressImage?.SetActive(false);
        text?.SceneObject.SetActive(true);
        PlayedImage?.SetActive(true);
        Star1?.SetActive(star >= 1);
        Star2?.SetActive(star >= 2);
        Star3?.SetActive(star == 3);
    }

    /// <summary>Starts the level when it is played or next; a level further on does nothing at all.</summary>
    public void PlayLevel()
    {
        if (levelPanel == null || Util.GetHeroGameData(levelPanel.hero) is not { } record)
            return;
        // When GetMaxLevelUnlocked gives 4, level 5 still starts and level 6 returns here.
        if (levelId > Util.GetMaxLevelUnlocked(record) + 1)
            return;
        SoundManager.Instance?.PlayClickSound();
        levelPanel.Hide();
        HomeManager.Instance?.OpenPanel();
        HomeManager.Instance?.PlayGameFromLevelPanel(levelId);
    }

    protected override void Awake()
    {
        _button = GetComponent<UiButton>();
        // Written only here, so levelId must be set before Awake runs.
        text?.text = levelId.ToString();
        _button?.OnClick.AddListener(PlayLevel);
    }
}
