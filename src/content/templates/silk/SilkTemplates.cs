using Carom.Characters;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Content.Templates;

/// <summary>
/// The silk hero as a level places it: the character with both hands named and a silk line on each; its clips, which
/// the character manager holds; and the arrow that marks where its silk is aimed.
/// </summary>
public static class SilkTemplates
{
    public const float SilkWidth = 0.06f;
    private const float ArrowSize = 0.5f;

    // Drawn over the level's blocks and characters, under the aim line.
    private const int SilkOrder = 18;
    private const int ArrowOrder = 30;

    private const int SilkQuality = 24;
    private const float SilkDamper = 14;
    private const float SilkStrength = 800;
    private const float SilkVelocity = 20;
    private const float SilkWaves = 3;
    private const float SilkWaveHeight = 0.6f;

    private static readonly Color SilkColour = Color.Hex(0xf4f1ff);

    /// <summary>The swing is widest a little past the middle and dies at both ends, so the tip lands true.</summary>
    private static readonly Curve SilkEnvelope = new(new Key(0, 0), new Key(0.4f, 1), new Key(1, 0));

    /// <summary>The silk hero, standing on <paramref name="place"/>.</summary>
    public static SceneObject Hero(TarvelPlaceType place = TarvelPlaceType.Ground, Action<Tarvel>? setUp = null) =>
        CharacterTemplates.Hero<Tarvel>(hero =>
        {
            var root = hero.SceneObject.Transform;
            hero.leftHand = root.FindDeep(Character.OtherRigPrefix + Rig.NameOf(Bone.HandL));
            hero.rightHand = root.FindDeep(Character.OtherRigPrefix + Rig.NameOf(Bone.HandR));
            hero.placeType = place;
            hero.SetSilks(Silk(root, "SilkLeft"), Silk(root, "SilkRight"));
            setUp?.Invoke(hero);
        });

    /// <summary>The silk hero's clips, from the clips' table.</summary>
    public static TarvelAnimationData AnimationData() => new()
    {
        general =
        [
            .. SilkClips.General.Select(row => new TarvelGeneralAnimation
            {
                placeType = Enum.Parse<TarvelPlaceType>(row.Place),
                animation = row.Animation,
                clip = row.Clip,
            }),
        ],
        special =
        [
            .. SilkClips.Special.Select(row => new TarvelAnimation
            {
                changePlaceType = Enum.Parse<TarvelChangePlaceType>(row.Change),
                actionType = Enum.Parse<TarvelActionType>(row.Action),
                animation = row.Animation,
                clip = row.Clip,
            }),
        ],
    };

    /// <summary>Gives the aim controller the silk hero's arrow.</summary>
    public static void Equip(AimController aim)
    {
        var arrow = new SceneObject("AimArrowTarvel", aim.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = Sprite.Load("effects/rocket-arrow");
            art.size = new Vector2(ArrowSize);
            art.color = SilkColour;
            art.sortingOrder = ArrowOrder;
        });
        arrow.Transform.LocalPosition = new Vector3(0, 0, AimController.AimZ);
        arrow.SetActive(false);
        aim.aimArrowTarvel = arrow;
    }

    /// <summary>A silk line; it lives outside the hero's scale, so its width is in world units.</summary>
    private static TarvoSilk Silk(Transform hero, string name)
    {
        var line = new SceneObject(name, hero).With<LineRenderer>(ribbon =>
        {
            ribbon.width = SilkWidth;
            ribbon.color = SilkColour;
            ribbon.useWorldSpace = true;
            ribbon.sortingOrder = SilkOrder;
        });
        return line.With<TarvoSilk>(silk =>
        {
            silk.quality = SilkQuality;
            silk.damper = SilkDamper;
            silk.strength = SilkStrength;
            silk.velocity = SilkVelocity;
            silk.waveCount = SilkWaves;
            silk.waveHeight = SilkWaveHeight;
            silk.affectCurve = SilkEnvelope;
        }).GetComponent<TarvoSilk>()!;
    }
}
