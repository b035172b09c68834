using Carom.Weapons;

namespace Carom.Content.Templates;

/// <summary>
/// The first hero's blade, the aim line and marker it is thrown along, and the sniper scope. The aim pieces lie on
/// the aim plane, in front of the level.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>Mass of the blade; thrown at 20 units a second, a kick of 60.</summary>
    public const float BladeMass = 3;

    public const float BladeRadius = 0.18f;
    public const float BladeSize = 0.5f;
    public const float AimLineWidth = 0.12f;
    public const float AimMarkerSize = 0.45f;
    public const float ScopeSize = 4;

    /// <summary>How far the scope's shade reaches round it, past any edge of the screen.</summary>
    private const float ShadeReach = 40;
    private const float ShadeAlpha = 0.82f;
    private const float TrailSeconds = 0.16f;

    // Drawn above the level, and the aim above the blade.
    private const int BladeOrder = 20;
    private const int AimOrder = 30;
    private const int ScopeOrder = 40;

    private static readonly Color TrailColour = Color.Hex(0x9fe8d8);

    public static readonly Template Blade = new("Talonet", MakeBlade);

    /// <summary>Gives the aim controller its line, its marker and the first hero's blade.</summary>
    public static void Equip(AimController aim)
    {
        var line = new SceneObject("AimLine", aim.Transform).With<LineRenderer>(ribbon =>
        {
            ribbon.width = AimLineWidth;
            ribbon.sortingOrder = AimOrder;
            ribbon.material = new Material
            {
                Texture = WeaponArt.SpacedAimDot,
                TextureScale = new Vector2(1 / (AimLineWidth * WeaponArt.DotPeriod), 1),
            };
        });
        var marker = new SceneObject("AimPoint", aim.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = WeaponArt.AimMarker;
            art.size = new Vector2(AimMarkerSize);
            art.sortingOrder = AimOrder;
        });
        marker.Transform.LocalPosition = new Vector3(0, 0, AimController.AimZ);
        marker.SetActive(false);
        aim.lineRenderer = line.GetComponent<LineRenderer>();
        aim.aimPoint = marker;
        aim.talonetPrefab = Blade;
    }

    /// <summary>The sniper scope, put away until the level flow takes it out.</summary>
    public static SniperRifle Scope()
    {
        var scope = new SceneObject("SniperRifle").With<SniperRifle>();
        scope.With<BoxCollider>(box => box.size = new Vector3(ScopeSize * 0.9f, ScopeSize * 0.9f, 0.1f));
        new SceneObject("Ring", scope.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = WeaponArt.Scope;
            art.size = new Vector2(ScopeSize);
            art.sortingOrder = ScopeOrder + 1;
        });
        new SceneObject("Window", scope.Transform).With<SpriteRenderer>(art => Shade(art, WeaponArt.ScopeWindow,
            new Vector2(ScopeSize)));
        // Four bands round the window darken the rest, however far the camera wanders with the scope.
        var band = (ShadeReach - ScopeSize) / 2;
        var offset = (ScopeSize + band) / 2;
        (Vector2 At, Vector2 Size)[] bands =
        [
            (new(0, offset), new(ShadeReach, band)),
            (new(0, -offset), new(ShadeReach, band)),
            (new(-offset, 0), new(band, ScopeSize)),
            (new(offset, 0), new(band, ScopeSize)),
        ];
        foreach (var (at, size) in bands)
        {
            var shade = new SceneObject("Shade", scope.Transform).With<SpriteRenderer>(art =>
                Shade(art, WeaponArt.Shade, size));
            shade.Transform.LocalPosition = new Vector3(at, 0);
        }

        scope.Transform.Position = new Vector3(0, 0, SniperRifle.ScopeZ);
        scope.SetActive(false);
        return scope.GetComponent<SniperRifle>()!;
    }

    private static void Shade(SpriteRenderer art, Sprite sprite, Vector2 size)
    {
        art.sprite = sprite;
        art.size = size;
        art.color = Color.White.WithAlpha(ShadeAlpha);
        art.sortingOrder = ScopeOrder;
    }

    private static SceneObject MakeBlade()
    {
        var blade = new SceneObject("Talonet") { Tag = "Talonet" };
        blade.With<SphereCollider>(sphere => sphere.radius = BladeRadius);
        blade.With<Body>(body =>
        {
            body.mass = BladeMass;
            body.useGravity = false;
        });
        blade.With<ElasticMover>();
        blade.With<TrailRenderer>(trail =>
        {
            trail.time = TrailSeconds;
            trail.width = BladeSize * 0.6f;
            trail.startColor = TrailColour.WithAlpha(0.7f);
            trail.endColor = TrailColour.WithAlpha(0);
            trail.sortingOrder = BladeOrder - 1;
        });
        new SceneObject("Art", blade.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = WeaponArt.Blade;
            art.size = new Vector2(BladeSize);
            art.sortingOrder = BladeOrder;
        });
        return blade.With<Talonet>();
    }
}
