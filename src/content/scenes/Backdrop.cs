using Carom.Manager;

namespace Carom.Content;

/// <summary>The picture behind the levels and the home screen: the selected hero's, in the skin it wears.</summary>
public sealed class Backdrop : Component
{
    /// <summary>World units the pictures are drawn at: 1080 by 2340 SVG units.</summary>
    public static readonly Vector2 Size = new(10.8f, 23.4f);

    private const int SkinsPerHero = 5;

    private string _shown = "";

    protected override void Update()
    {
        var hero = GlobalVariable.GameData?.SelectedHero ?? Hero.Umbrane;
        var skin = Math.Clamp(BgManager.Instance?.SkinId ?? 0, 0, SkinsPerHero - 1);
        var name = $"backgrounds/{hero}-{skin}";
        if (name == _shown || GetComponent<SpriteRenderer>() is not { } renderer)
            return;
        _shown = name;
        renderer.sprite = Sprite.Load(name);
    }
}
