using Carom.Manager;

namespace Carom.Ui;

/// <summary>
/// A hero's row of skin cells: dragged freely, and once let go it glides to the nearest cell, enlarges and frames
/// it, and tells the home screen which skin it rests on. The cells are this object's children; a cell's place among
/// them is its skin id.
/// </summary>
public sealed class SwipeMenu : Component
{
    /// <summary>How far the bar and the cells move toward where they are going in one frame.</summary>
    private const float Glide = 0.1f;

    /// <summary>How close to a cell the bar must come to count as resting on it.</summary>
    private const float Rest = 0.01f;

    private const float FocusedScale = 1.143f;

    public Scrollbar? scrollBar;
    public Hero hero;
    public int currentIndex;

    /// <summary>The cell it shows first, before anyone has moved it: the skin its hero wears.</summary>
    public int startIndex;

    private float _scrollPos;
    private float[] _positions = [];
    private float _distance;
    private List<SkinItem?> _cells = [];

    public bool IsReady() => _positions.Length > 0;

    /// <summary>Where the bar rests on cell <paramref name="index"/>, from 0 to 1.</summary>
    public float PositionOf(int index) => _positions[Math.Clamp(index, 0, _positions.Length - 1)];

    public float ScrollPosition => _scrollPos;

    /// <summary>Chooses a cell in code, as the home screen does at the start; the bar glides there.</summary>
    public void SetActiveItem(int index)
    {
        Build();
        currentIndex = index;
        _scrollPos = PositionOf(index);
        HomeManager.Instance?.ChooseSkin(index, hero);
    }

    /// <summary>Puts the bar straight on a cell and frames it, leaving the remembered place as it was.</summary>
    public void SetActiveItemByIndex(int index)
    {
        Build();
        scrollBar?.value = PositionOf(index);
        Cell(index)?.SetActive(true);
    }

    protected override void Start()
    {
        Build();
        if (_positions.Length == 0)
            return;
        // It starts resting on its first cell, with no glide across the others.
        currentIndex = Math.Clamp(startIndex, 0, _positions.Length - 1);
        _scrollPos = PositionOf(currentIndex);
        scrollBar?.value = _scrollPos;
    }

    protected override void Update()
    {
        if (scrollBar == null || _positions.Length == 0)
            return;
        var half = _distance / 2;
        if (Input.Pointer.IsHeld)
            _scrollPos = scrollBar.value;
        else
        {
            for (var index = 0; index < _positions.Length; index++)
            {
                if (Within(index, half))
                {
                    scrollBar.value += (_positions[index] - scrollBar.value) * Glide;
                    Cell(index)?.SetActive(true);
                }
            }
        }

        for (var index = 0; index < _positions.Length; index++)
        {
            var focused = Within(index, half);
            var cell = SceneObject.Transform.GetChild(index);
            var scale = cell.LocalScale;
            var target = focused ? FocusedScale : 1;
            cell.LocalScale = new(scale.X + (target - scale.X) * Glide, scale.Y + (target - scale.Y) * Glide, 1);
            if (!focused)
                Cell(index)?.SetActive(false);
            if (MathF.Abs(scrollBar.value - _positions[index]) < Rest && HomeManager.Instance != null)
            {
                HomeManager.Instance.ChooseSkin(index, hero);
                currentIndex = index;
            }
        }
    }

    // A place exactly on the border between two cells belongs to neither.
    private bool Within(int index, float half) =>
        _scrollPos > _positions[index] - half && _scrollPos < _positions[index] + half;

    private SkinItem? Cell(int index) => index < _cells.Count ? _cells[index] : null;

    private void Build()
    {
        if (_positions.Length > 0)
            return;
        var count = SceneObject.Transform.ChildCount;
        _distance = 1f / (count - 1);
        _positions = [.. Enumerable.Range(0, count).Select(index => _distance * index)];
        _cells = [.. Enumerable.Range(0, count).Select(index => Transform.GetChild(index).SceneObject.GetComponent<SkinItem>())];
    }
}
