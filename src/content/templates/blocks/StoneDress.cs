using Carom.Manager;

namespace Carom.Content.Templates;

/// <summary>Keeps a slab's picture in the stone of whatever background is shown behind it.</summary>
public sealed class StoneDress : Component
{
    // With no background up, looking for one now and then is enough: one comes up behind the level transition.
    private const int LookEvery = 30;

    public Sprite? drawn;

    private SpriteRenderer? _renderer;
    private SceneObject? _place;
    private bool _dressed;
    private int _sinceLook;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        // Only one background is up at a time, so while the one found last is still up nothing has changed.
        if (_dressed && (_place != null ? _place.ActiveSelf : ++_sinceLook < LookEvery))
            return;
        _sinceLook = 0;
        var place = Shown(BgManager.Instance);
        if (_dressed && place == _place)
            return;
        _dressed = true;
        _place = place;
        if (_renderer != null && drawn != null)
            _renderer.sprite = Stone.Paint(drawn, Stone.FamilyOf(place?.Name));
    }

    // The manager's own query builds an enumeration each time; this looks through the arrays as they stand.
    private static SceneObject? Shown(BgManager? backgrounds) =>
        backgrounds == null
            ? null
            : Up(backgrounds.umbraneBG) ?? Up(backgrounds.kestronBG) ?? Up(backgrounds.zorviaBG) ??
                Up(backgrounds.tarvelBG);

    private static SceneObject? Up(SceneObject?[] places)
    {
        foreach (var place in places)
        {
            if (place is { ActiveSelf: true })
                return place;
        }

        return null;
    }
}
