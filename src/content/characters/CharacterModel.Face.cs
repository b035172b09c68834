/*
 * Builds the head and the features on it. AddHead makes the skull and ears, chooses the band over
 * the eyes, then calls AddEye for each side and, without a hood, AddBrows and AddMouth. Features
 * find their place through OnHead, which returns a point and normal on the head's ellipsoid;
 * FaceFrame turns these into a frame for ribbons and Facing into a rotation for ellipsoids. Eyes
 * and mouth are weighted to bones of their own, so that animation can squash or stretch them apart
 * from the head.
 */
namespace Carom.Content;

public sealed partial class CharacterModel
{
    /// <summary>
    /// Glasses and the eye patch are placed by the first two as well, so they move along with the
    /// eyes.
    /// </summary>
    private const float EyeSpacing = 0.105f;
    private const float EyeHeight = 1.255f;
    private const float BrowHeight = 1.345f;
    private const float MouthHeight = 1.105f;

    private static readonly Vector3 VisorRadii = new(0.26f, 0.085f, 0.11f);

    /// <summary>The point of the head's surface in front of (x, y), and the way it faces.</summary>
    private static (Vector3 Point, Vector3 Normal) OnHead(float x, float y)
    {
        var across = new Vector2(x / HeadRadii.X, (y - HeadCentre.Y) / HeadRadii.Y);
        // Solves the ellipsoid for z. The floor of 0.02 keeps the root real when (x, y) lies
        // outside the head's outline; the depth is then about 0.14 of the radius instead of NaN.
        var z = HeadRadii.Z * MathF.Sqrt(MathF.Max(0.02f, 1 - across.LengthSquared()));
        var point = new Vector3(x, y, HeadCentre.Z + z);
        // Dividing by the squared radii gives the ellipsoid's gradient, which is its true normal;
        // the plain direction from the centre would tilt features wherever the radii differ.
        var normal = Vector3.Normalize((point - HeadCentre) / (HeadRadii * HeadRadii));
        return (point, normal);
    }

    /// <summary>A frame on the face: its x runs to the character's right, its y up and its z out of the face.</summary>
    private static Matrix4x4 FaceFrame(Vector3 point, Vector3 normal, float lift = 0)
    {
        // Removes from the x axis its part along the normal. A normal pointing straight along x
        // would leave nothing to normalize, so the frame suits only points on the front of the
        // face.
        var right = Vector3.Normalize(Vector3.UnitX - normal * Vector3.Dot(Vector3.UnitX, normal));
        var up = Vector3.Cross(normal, right);
        var origin = point + normal * lift;
        return new(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            normal.X, normal.Y, normal.Z, 0,
            origin.X, origin.Y, origin.Z, 1);
    }

    private static Quaternion Facing(Vector3 normal) => Quaternion.CreateFromRotationMatrix(FaceFrame(Vector3.Zero, normal));

    private void AddHead()
    {
        var head = Rigid(Bone.Head);
        _mesh.Ellipsoid(HeadCentre, HeadRadii, Hooded ? _look.TopColor : Skin, head, Paint.Normal, null, 18, 11);
        if (!Hooded && _look.Headgear != Headgear.Helmet)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                _mesh.Ellipsoid(new(side * 0.31f, 1.22f, -0.01f), new(0.035f, 0.06f, 0.04f), Skin, head, Paint.Normal,
                    null, 8, 4);
            }
        }

        // A hood takes precedence over an eye mask; null means no band, and the eyes then sit
        // directly on the head.
        var band = Hooded ? Palette.Ink : _look.Has(Extras.EyeMask) ? _look.HatColor : (Color?)null;
        if (band is { } visor)
        {
            var radii = Hooded ? VisorRadii : VisorRadii with { Y = 0.07f };
            // The band's centre depth of 0.2 is repeated in AddEye, and the two must change
            // together or the eyes sink or float.
            _mesh.Ellipsoid(new(0, EyeHeight, 0.2f), radii, visor, head, Paint.Detail, null, 16, 6);
        }

        foreach (var side in new[] { -1f, 1f })
            AddEye(side, band != null);
        if (!Hooded)
        {
            AddBrows();
            AddMouth();
            var (tip, _) = OnHead(0, 1.185f);
            _mesh.Ellipsoid(tip, new(0.032f, 0.028f, 0.03f), Skin, head, Paint.Detail, null, 8, 4);
        }
    }

    private void AddEye(float side, bool onVisor)
    {
        var eyes = Rigid(Bone.Eyes);
        var x = side * (Hooded ? 0.09f : EyeSpacing);
        var (point, normal) = OnHead(x, EyeHeight);
        if (onVisor)
        {
            // The band stands in front of the head, so the eye's depth is solved again on the
            // band. With a hood, 0.09 / 0.26 is a share of 0.346, which gives z = 0.2 + 0.11 *
            // 0.938, about 0.303.
            var share = x / VisorRadii.X;
            point.Z = 0.2f + VisorRadii.Z * MathF.Sqrt(1 - share * share);
            normal = Vector3.Normalize(new Vector3(share / VisorRadii.X, 0, 1 / VisorRadii.Z));
        }

        var turn = Facing(normal);
        if (Hooded)
        {
            // Slits in the band: no pupils, so the mask keeps its stare.
            _mesh.Ellipsoid(point, new(0.06f, 0.026f, 0.03f), Palette.EyeWhite, eyes, Paint.Detail, turn, 12, 6);
            return;
        }

        // The white is sunk by 0.008 and reaches 0.022 out, so the pupil, reaching 0.032, stays
        // visible in front of it.
        _mesh.Ellipsoid(point - normal * 0.008f, new(0.056f, 0.07f, 0.03f), Palette.EyeWhite, eyes, Paint.Detail, turn,
            10, 6);
        // Moves both pupils slightly down and towards the nose.
        var look = new Vector3(-side * 0.006f, -0.004f, 0);
        _mesh.Ellipsoid(point + normal * 0.016f + look, new(0.03f, 0.04f, 0.016f), Palette.Ink, eyes,
            new Paint(1, 0.2f), turn, 8, 4);
        if (_look.Has(Extras.Lashes))
        {
            var frame = FaceFrame(point, normal, 0.012f);
            ReadOnlySpan<Vector2> path = [new(side * 0.03f, 0.062f), new(side * 0.062f, 0.05f), new(side * 0.085f, 0.068f)];
            _mesh.Ribbon(path, [0.009f, 0.008f, 0.005f], 0.02f, frame, Palette.Ink, eyes, Paint.Detail);
        }
    }

    private void AddBrows()
    {
        // Without hair, or with grey hair, the brows are Ink; otherwise they match the hair.
        var color = _look.Hair == HairStyle.None || _look.HairColor == Palette.HairGrey ? Palette.Ink : _look.HairColor;
        // Heights from the nose outwards: Angry rises from -0.028 to 0.018, so the brows slope
        // down to the nose, and Worried slopes the other way.
        var (inner, middle, outer) = _look.Mood switch
        {
            Mood.Angry => (-0.028f, -0.006f, 0.018f),
            Mood.Worried => (0.022f, 0.008f, -0.014f),
            Mood.Happy => (0.0f, 0.016f, 0.006f),
            _ => (0.0f, 0.01f, 0.0f),
        };
        var weight = Rigid(Bone.Head);
        foreach (var side in new[] { -1f, 1f })
        {
            var (point, normal) = OnHead(side * EyeSpacing, BrowHeight);
            var frame = FaceFrame(point, normal, -0.004f);
            ReadOnlySpan<Vector2> path = [new(-side * 0.065f, inner), new(0, middle), new(side * 0.065f, outer)];
            _mesh.Ribbon(path, [0.017f, 0.019f, 0.013f], 0.03f, frame, color, weight, Paint.Detail);
        }
    }

    private void AddMouth()
    {
        var mouth = Rigid(Bone.Mouth);
        var (point, normal) = OnHead(0, MouthHeight);
        if (_look.Mood == Mood.Worried)
        {
            _mesh.Ellipsoid(point, new(0.04f, 0.03f, 0.018f), Palette.Mouth, mouth, Paint.Detail, Facing(normal), 10, 5);
            return;
        }

        // Bend is the height of the corners, and the middle goes the opposite way by 0.45 of it.
        // Happy has corners at 0.03 and its middle at -0.0135, a smile; Angry's negative bend
        // turns the curve over.
        var (bend, width, thickness) = _look.Mood switch
        {
            Mood.Angry => (-0.018f, 0.06f, 0.011f),
            Mood.Happy => (0.03f, 0.08f, 0.016f),
            _ => (0.018f, 0.065f, 0.012f),
        };
        ReadOnlySpan<Vector2> path =
        [
            new(-width, bend), new(-width / 2, -bend * 0.2f), new(0, -bend * 0.45f), new(width / 2, -bend * 0.2f),
            new(width, bend),
        ];
        var frame = FaceFrame(point, normal, -0.003f);
        _mesh.Ribbon(path, [thickness * 0.7f, thickness, thickness * 1.1f, thickness, thickness * 0.7f], 0.03f, frame,
            Palette.Mouth, mouth, Paint.Detail);
    }
}
