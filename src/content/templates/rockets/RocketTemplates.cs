using Carom.Clipper;
using Carom.Weapons;

namespace Carom.Content.Templates;

/// <summary>The second hero's rocket with its smoke and its three blasts, and the arrow at the end of his aim.</summary>
public static class RocketTemplates
{
    /// <summary>A rocket weighs less than the blade and falls: a full drag sends it off at 15 units a second.</summary>
    public const float RocketMass = 2.5f;

    /// <summary>Inside the fuse, so the fuse always feels a wall before the body is stopped by it.</summary>
    public const float BodyRadius = 0.1f;

    private const float ArtLength = 0.7f;
    private const float ArtWidth = 0.25f;
    private const float ArrowLength = 0.5f;
    private const float ArrowWidth = 0.2f;
    private const float TrailSeconds = 0.45f;
    private const float TrailWidth = 0.22f;
    private const int RocketOrder = 20;
    private const int AimOrder = 30;

    private static readonly Color SmokeColour = Color.Hex(0xd9d4e8);

    public static readonly Template Rocket = new("Rocket", MakeRocket);

    /// <summary>Gives the aim controller the rocket and the arrow that marks the end of the second hero's line.</summary>
    public static void Equip(AimController aim)
    {
        var arrow = new SceneObject("AimArrow", aim.Transform);
        new SceneObject("Art", arrow.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = Art("rocket-arrow");
            art.size = new Vector2(ArrowLength, ArrowWidth);
            // The picture's foot sits at the line's end and it points along the arrow's up axis.
            art.pivot = new Vector2(0, 0.5f);
            art.sortingOrder = AimOrder;
        }).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        arrow.Transform.LocalPosition = new Vector3(0, 0, AimController.AimZ);
        arrow.SetActive(false);
        aim.aimArrow = arrow;
        aim.rocketPrefab = Rocket;
    }

    private static SceneObject MakeRocket()
    {
        // Tagged as a weapon: blasts and other weapons' fuses leave it alone.
        var rocket = new SceneObject("Rocket") { Tag = "Talonet" };
        rocket.With<SphereCollider>(sphere => sphere.radius = BodyRadius);
        rocket.With<Body>(body =>
        {
            body.mass = RocketMass;
            body.useGravity = true;
            body.enableCcd = true;
        });
        rocket.With<TrailRenderer>(trail =>
        {
            trail.time = TrailSeconds;
            trail.width = TrailWidth;
            trail.startColor = SmokeColour.WithAlpha(0.8f);
            trail.endColor = SmokeColour.WithAlpha(0);
            trail.sortingOrder = RocketOrder - 1;
        });
        // The picture points along +x; the rocket flies along its up axis.
        var art = new SceneObject("Art", rocket.Transform).With<SpriteRenderer>(sprite =>
        {
            sprite.sprite = Art("rocket");
            sprite.size = new Vector2(ArtLength, ArtWidth);
            sprite.sortingOrder = RocketOrder;
        });
        art.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        RocketBlast.AddTo(rocket.Transform);
        // The hole its blast cuts in the dirt.
        return rocket.With<CircleClipper>().With<Rocket>();
    }

    internal static Sprite Art(string name) => Sprite.Load($"effects/{name}");
}
