/*
 * Holds the look, the build factors and the mesh that the other parts of the class add to, and
 * makes the body itself. Build is the way in: it creates one private model, runs the Add methods,
 * each of which appends shells to _mesh, and turns the result into a Mesh. Positions come from
 * Rig, so the shells match the bind pose that the bones are laid out in. Rigid and Bend supply the
 * weight functions that MeshBuilder calls for each vertex with its position in model space. A side
 * of -1 means left and 1 means right throughout.
 */
namespace Carom.Content;

/// <summary>
/// Builds a character's mesh from its look, in the rig's bind pose: big head, small body, arms held straight out.
/// Each piece is a closed shell weighted to the bones that move it; colours go on the vertices, and the alpha of a
/// colour says how much shade it takes.
/// </summary>
public sealed partial class CharacterModel
{
    private const float WaistHeight = 0.56f;

    /// <summary>
    /// Half axes of the head, wider than high or deep; shells such as hair and hats are scaled from
    /// them.
    /// </summary>
    private static readonly Vector3 HeadRadii = new(0.32f, 0.30f, 0.29f);

    private readonly CharacterLook _look;
    private readonly MeshBuilder _mesh = new();
    /// <summary>
    /// Factors on the rig's measures, with 1 for a build not listed: _girth widens the trunk, _limb
    /// thickens arms and legs, and _belly acts on top of _girth round the waist. For Big the waist
    /// grows by 1.22 * 1.32, about 1.61.
    /// </summary>
    private readonly float _girth;
    private readonly float _limb;
    private readonly float _belly;

    private CharacterModel(CharacterLook look)
    {
        _look = look;
        (_girth, _limb, _belly) = look.Build switch
        {
            BodyBuild.Slim => (0.86f, 0.82f, 0.95f),
            BodyBuild.Stocky => (1.14f, 1.22f, 1.05f),
            BodyBuild.Big => (1.22f, 1.25f, 1.32f),
            _ => (1f, 1f, 1f),
        };
    }

    private static Vector3 HeadCentre => Rig.HeadCentre;

    private Color Skin => _look.SkinColor;

    /// <summary>
    /// Without gloves the fists take the skin colour.
    /// </summary>
    private Color Hands => _look.GloveColor ?? Skin;

    private bool Hooded => _look.Headgear == Headgear.NinjaHood;

    private bool LongSkirt => _look.Top is TopStyle.Robe;

    /// <summary>
    /// Bare legs go with this: AddLeg paints the upper leg in skin when a skirt hangs over it,
    /// whatever the bottom's colour.
    /// </summary>
    private bool Skirted => _look.Top is TopStyle.Dress or TopStyle.Robe || _look.Bottom == BottomStyle.Skirt;

    public static Mesh Build(CharacterLook look)
    {
        var model = new CharacterModel(look);
        model.AddBody();
        model.AddHead();
        model.AddHair();
        model.AddHeadgear();
        model.AddExtras();
        return model._mesh.ToMesh();
    }

    /// <summary>
    /// Ignores the position, so the whole shell moves with one bone.
    /// </summary>
    private static Func<Vector3, BoneWeight> Rigid(Bone bone) => _ => new((int)bone);

    /// <summary>Hands a vertex from one bone to the next over a stretch of the way from one point to another.</summary>
    private static Func<Vector3, BoneWeight> Bend(Bone first, Bone second, Vector3 from, Vector3 to, float start, float end)
    {
        var along = to - from;
        // The squared length, so that the dot product divided by it is directly a share of the
        // way. The two points must differ, and start must be less than end, or the divisions fail.
        var length = along.LengthSquared();
        return point =>
        {
            var share = Vector3.Dot(point - from, along) / length;
            // Clamped, so points before start or past end belong to one bone alone, then eased so
            // that the change has no kink at either end. On the torso, height 0.59 gives share
            // 0.3, blend 0.29 and a weight of about 0.2 for the chest.
            var blend = Math.Clamp((share - start) / (end - start), 0, 1);
            return new((int)first, (int)second, blend * blend * (3 - 2 * blend));
        };
    }

    /// <summary>
    /// Takes a point given for the right side; a side of -1 flips it to the left.
    /// </summary>
    private static Vector3 Mirror(Vector3 point, float side) => point with { X = point.X * side };

    private static Bone Side(Bone left, Bone right, float side) => side < 0 ? left : right;

    private void AddBody()
    {
        AddTorso();
        foreach (var side in new[] { -1f, 1f })
        {
            AddArm(side);
            AddLeg(side);
        }

        if (Skirted)
            AddSkirt();
    }

    private void AddTorso()
    {
        // A vest or suit shows the accent colour on the trunk, while one-piece tops carry their
        // own colour down over the hips.
        var (top, bottom) = (_look.Top == TopStyle.Vest || _look.Top == TopStyle.Suit ? _look.AccentColor : _look.TopColor,
            _look.Top is TopStyle.Bodysuit or TopStyle.Dress or TopStyle.Robe ? _look.TopColor : _look.BottomColor);
        var belt = _look.Has(Extras.Belt) ? _look.AccentColor : bottom;
        var chest = _look.Has(Extras.Stripes) ? _look.AccentColor : top;
        var r = Rig.TorsoRadius * _girth;
        // Each point's colour fills the band above it, up to the next point: the belt covers 0.53
        // to 0.59 and the chest stripe 0.73 to 0.78. Without a belt or stripes these bands take
        // the colour of the cloth next to them.
        ProfilePoint[] profile =
        [
            new(0, 0.42f, bottom),
            new(r * 0.62f, 0.44f, bottom),
            new(r * 0.86f, 0.49f, bottom),
            new(r * 0.84f * _belly, 0.53f, belt),
            new(r * 0.86f * _belly, WaistHeight + 0.03f, top),
            new(r * 0.92f * _belly, 0.65f, top),
            new(r * 0.95f, 0.73f, chest),
            new(r * 0.95f, 0.78f, top),
            new(r * 0.9f, 0.86f, top),
            new(r * 0.62f, 0.93f, top),
            new(0, 0.96f, top),
        ];
        // Passes from pelvis to chest between heights 0.56 and 0.665, so the body bends at the
        // waist.
        var weight = Bend(Bone.Pelvis, Bone.Chest, new(0, 0.5f, 0), new(0, 0.8f, 0), 0.2f, 0.55f);
        _mesh.Revolve(profile, 16, Matrix4x4.Identity, weight, Paint.Normal, depth: 0.8f);
    }

    private void AddArm(float side)
    {
        var shoulder = Rig.PositionOf(Side(Bone.ShoulderL, Bone.ShoulderR, side));
        var wrist = Rig.PositionOf(Side(Bone.HandL, Bone.HandR, side));
        // Starts 0.05 nearer the middle than the joint, so that the arm's round end sinks into the
        // trunk and leaves no gap.
        var from = shoulder - new Vector3(side * 0.05f, 0, 0);
        // How far down the arm the cloth reaches, as a share of the way to the wrist; tops not
        // named here have long sleeves.
        var sleeve = _look.Top switch
        {
            TopStyle.Tank => 0.06f,
            TopStyle.TShirt or TopStyle.Dress => 0.36f,
            _ => 0.94f,
        };
        // A suit's sleeves match its accent-coloured trunk; a vest's don't, and keep the top's
        // colour.
        var sleeveColor = _look.Top == TopStyle.Suit ? _look.AccentColor : _look.TopColor;
        var cuff = _look.Has(Extras.Stripes) ? _look.AccentColor : sleeveColor;
        // Only long sleeves get a cuff, from 0.84 to 0.94. Without stripes its colour equals the
        // sleeve's, so it doesn't show.
        var radius = Rig.ArmRadius * _limb;
        (float, Color)[] bands = sleeve > 0.9f
            ? [(0, sleeveColor), (0.84f, cuff), (sleeve, Skin)]
            : [(0, sleeveColor), (sleeve, Skin)];
        var weight = Bend(
            Side(Bone.ShoulderL, Bone.ShoulderR, side), Side(Bone.ElbowL, Bone.ElbowR, side), from, wrist, 0.45f, 0.6f);
        _mesh.Capsule(from, wrist, radius * 1.08f, radius * 0.92f, bands, weight, Paint.Normal, 9, 5);

        var hand = Side(Bone.HandL, Bone.HandR, side);
        var fist = wrist + new Vector3(side * (Rig.FistReach + 0.01f), 0, 0);
        // Hands and shoes grow by the square root of the limb factor, so they change less than the
        // limbs: 1.25 gives about 1.12.
        var fistRadius = Rig.FistRadius * MathF.Sqrt(_limb);
        _mesh.Ellipsoid(fist, new(fistRadius, fistRadius * 0.95f, fistRadius), Hands, Rigid(hand), Paint.Normal, null, 10, 6);
        var thumb = fist + new Vector3(-side * 0.03f, 0.045f, 0.06f);
        _mesh.Ellipsoid(thumb, new(0.038f), Hands, Rigid(hand), Paint.Normal, null, 8, 4);
    }

    private void AddLeg(float side)
    {
        var hip = Rig.PositionOf(Side(Bone.HipL, Bone.HipR, side));
        var ankle = Rig.PositionOf(Side(Bone.FootL, Bone.FootR, side));
        var radius = Rig.LegRadius * _limb;
        var cloth = _look.Top is TopStyle.Bodysuit ? _look.TopColor : _look.BottomColor;
        // A skirt counts as shorts here, so that the skin bands are chosen; the first band is then
        // skin too, which leaves the leg bare down to the boots or the ankle.
        var shorts = Skirted || _look.Bottom == BottomStyle.Shorts;
        var boots = _look.Has(Extras.Boots);
        (float, Color)[] bands = (shorts, boots) switch
        {
            (true, true) => [(0, Skirted ? Skin : cloth), (0.36f, Skin), (0.66f, _look.ShoeColor)],
            (true, false) => [(0, Skirted ? Skin : cloth), (0.36f, Skin)],
            (false, true) => [(0, cloth), (0.62f, _look.ShoeColor)],
            _ => [(0, cloth)],
        };
        // The change from hip to knee bone is centred on the middle of the leg, where the knee
        // bends.
        var weight = Bend(Side(Bone.HipL, Bone.HipR, side), Side(Bone.KneeL, Bone.KneeR, side), hip, ankle, 0.42f, 0.58f);
        _mesh.Capsule(hip, ankle, radius * 1.06f, radius * 0.86f, bands, weight, Paint.Normal, bodyRings: 5);

        var foot = Side(Bone.FootL, Bone.FootR, side);
        var shoe = new Vector3(hip.X, 0.058f, 0.045f);
        _mesh.Ellipsoid(shoe, new Vector3(0.085f, 0.06f, 0.135f) * MathF.Sqrt(_limb), _look.ShoeColor, Rigid(foot),
            Paint.Normal, null, 12, 6);
    }

    private void AddSkirt()
    {
        var color = _look.Top is TopStyle.Dress or TopStyle.Robe ? _look.TopColor : _look.BottomColor;
        var r = Rig.TorsoRadius * _girth * _belly;
        var hem = LongSkirt ? 0.16f : 0.34f;
        var flare = LongSkirt ? 0.3f : 0.27f;
        // The upper points are slightly wider than the torso at the same heights, so the cloth
        // lies outside it, and the closing tip at 0.64 is hidden in the body. The underside rises
        // 0.02 towards the middle.
        ProfilePoint[] profile =
        [
            new(0, hem + 0.02f, color),
            new(flare * _girth, hem, color, Sharp: true),
            new(r * 1.05f, 0.5f, color),
            new(r * 0.9f, 0.62f, color),
            new(0, 0.64f, color),
        ];
        // Rigid to the pelvis, so the legs move beneath the skirt without bending it.
        _mesh.Revolve(profile, 16, Matrix4x4.Identity, Rigid(Bone.Pelvis), Paint.Normal, depth: 0.85f);
    }
}
