using Carom.Manager;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Panels;

/// <summary>
/// A hero's list of levels: the played ones with their stars, the next one to play, the rest locked. It opens
/// scrolled to the next level, and scrolls with a drag or the wheel.
/// </summary>
public sealed partial class LevelPanel : Panel
{
    public UiText? levelProgressText;
    public Hero hero;

    /// <summary>The list's scroll view, whose content holds the level buttons.</summary>
    public ScrollView? scrollView;

    private List<LevelItem> _levelItems = [];
    private bool _isSetLevelItemStatus;

    public int Refreshes { get; private set; }

    public IReadOnlyList<LevelItem> Items => _levelItems;

    public override void Show()
    {
        base.Show();
        ScrollToCurrent();
    }

    // Gone first, so that the banner it asks for is not held back by the panel itself.
    public override void Hide()
    {
        base.Hide();
        GameManager.Ads.ShowCollapsibleBanner("hide_level_panel", 0);
    }

    /// <summary>Back to the home screen.</summary>
    public void Close()
    {
        SoundManager.Instance?.PlayClickSound();
        Hide();
        HomeManager.Instance?.OpenPanel();
    }

    /// <summary>Brings the buttons in line with the record; without <paramref name="require"/>, only the first time.</summary>
    public void SetLevelItemsStatus(bool require)
    {
        Refreshes++;
        if ((!require && _isSetLevelItemStatus) || _levelItems.Count == 0)
            return;
        _isSetLevelItemStatus = true;
        if (Util.GetHeroGameData(hero) is not { } record)
            return;
        if (record.ListLevelData == null)
        {
            _levelItems.FirstOrDefault(item => item.levelId == 1)?.SetIsCurrent();
            return;
        }

        foreach (var result in record.ListLevelData)
            _levelItems.FirstOrDefault(item => item.levelId == result.Id)?.SetStar(result.Stars);
        var next = Util.GetMaxLevelUnlocked(record) + 1;
        _levelItems.FirstOrDefault(item => item.levelId == next)?.SetIsCurrent();
        SetLevelProgress();
    }

    public void SetLevelProgress()
    {
        if (Util.GetHeroGameData(hero) is not { } record || levelProgressText == null)
            return;
        levelProgressText.text = string.Format("{0}/{1}", Util.GetMaxLevelUnlocked(record), TotalLevels(hero));
    }

    /// <summary>Scrolls the list so that the level to be played next sits in the middle of the view.</summary>
    public void ScrollToCurrent()
    {
        if (scrollView?.content is not { } content)
            return;
        var next = Util.GetMaxLevelUnlocked(Util.GetHeroGameData(hero)) + 1;
        if (_levelItems.FirstOrDefault(item => item.levelId == next) is not { } item)
            return;
        var view = (scrollView.viewport ?? scrollView.SceneObject.RectTransform()).Rect.Height;
        var depth = -item.SceneObject.RectTransform().anchoredPosition.Y;
        var spare = MathF.Max(0, content.sizeDelta.Y - view);
        content.anchoredPosition = content.anchoredPosition with { Y = Math.Clamp(depth - view / 2, 0, spare) };
    }

    private static int TotalLevels(Hero hero) => hero switch
    {
        Hero.Umbrane => Constants.UmbraneTotalLevels,
        Hero.Kestron => Constants.KestronTotalLevels,
        Hero.Tarvel => Constants.TarvelTotalLevels,
        Hero.Zorvia => Constants.ZorviaTotalLevels,
        _ => 0,
    };

    protected override void Awake()
    {
        _levelItems = [.. GetComponentsInChildren<LevelItem>()];
        foreach (var item in _levelItems)
            item.levelPanel = this;
        SetLevelItemsStatus(false);
    }
}
