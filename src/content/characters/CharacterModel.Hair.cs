/*
 * Adds a character's hair to the shared _mesh, and holds the revolved shapes that the headgear
 * code draws with too. AddHair picks one style from _look.Hair; each style but None and Mohawk
 * starts with a Dome, and several add spikes, ellipsoids or a capsule. Dome and HeadBand give
 * their profiles on a unit sphere, which ShellPlacement stretches to HeadRadii, tips and moves to
 * HeadCentre. Turned and Spike work in the model's own lengths instead. Profiles run from bottom
 * to top, as MeshBuilder.Revolve needs.
 */
namespace Carom.Content;

public sealed partial class CharacterModel
{
    /// <summary>
    /// A cap over the head: part of a sphere opening <paramref name="opening"/> degrees from the top, tipped back by
    /// <paramref name="tilt"/> so that it leaves the brow free, closed underneath by a cone hidden in the head.
    /// </summary>
    private void Dome(Color color, float scale, float opening, float tilt, Paint? paint = null, int segments = 18)
    {
        var rim = opening * MathF.PI / 180;
        const int Rings = 6;
        // The tip of the closing cone lies 0.3 above the rim, inside the shell: an opening of 95
        // degrees puts the rim at height -0.09 and the tip at 0.21.
        var profile = new List<ProfilePoint> { new(0, MathF.Cos(rim) + 0.3f, color) };
        for (var ring = 0; ring <= Rings; ring++)
        {
            // Goes from the rim's angle down to 0 at the crown, so that heights rise along the
            // profile; in the other order the normals would point inwards.
            var angle = rim * (1 - (float)ring / Rings);
            var (sin, cos) = MathF.SinCos(angle);
            // The rim is sharp so that the cone's normals don't blend with the dome's, and the
            // last radius is exactly 0 so that the crown becomes one pole vertex.
            profile.Add(new(ring == Rings ? 0 : sin, cos, color, Sharp: ring == 0));
        }

        _mesh.Revolve(profile, segments, ShellPlacement(scale, tilt), Rigid(Bone.Head), paint ?? Paint.Normal);
    }

    /// <summary>A band round the head between two heights of the unit sphere that <see cref="Dome"/> is cut from.</summary>
    private void HeadBand(Color color, float scale, float tilt, float from, float to, Paint? paint = null)
    {
        // A straight wall has one radius, so it takes the sphere's at the height farther from the
        // equator, plus 4%: for 0.05 to 0.22 that is 0.975 * 1.04, about 1.015. Both heights must
        // lie between -1 and 1, or the root is NaN, and from must be the lower.
        var radius = MathF.Sqrt(1 - MathF.Max(from * from, to * to)) * 1.04f;
        ProfilePoint[] profile =
        [
            new(0, from, color),
            new(radius, from, color, Sharp: true),
            new(radius, to, color, Sharp: true),
            new(0, to, color),
        ];
        _mesh.Revolve(profile, 18, ShellPlacement(scale, tilt), Rigid(Bone.Head), paint ?? Paint.Normal);
    }

    /// <summary>
    /// Scales in the shell's own axes first, so that the ellipsoid tips as one solid. A negative
    /// tilt carries the top towards -z, the back of the head, and lifts the front of the rim.
    /// </summary>
    private static Matrix4x4 ShellPlacement(float scale, float tilt) =>
        Matrix4x4.CreateScale(HeadRadii * scale) * Matrix4x4.CreateRotationX(tilt * MathF.PI / 180) *
        Matrix4x4.CreateTranslation(HeadCentre);

    /// <summary>A solid turned about an axis that stands on <paramref name="foot"/>, tipped back by some degrees.</summary>
    private void Turned(ProfilePoint[] profile, Vector3 foot, float tilt, Func<Vector3, BoneWeight> weight, float depth = 0.92f)
    {
        // Tilts before moving, so the solid pivots on foot and the profile's heights count from
        // there. Solids given the same foot and tilt stay on one axis.
        var placement = Matrix4x4.CreateRotationX(tilt * MathF.PI / 180) * Matrix4x4.CreateTranslation(foot);
        _mesh.Revolve(profile, 18, placement, weight, Paint.Normal, depth);
    }

    /// <summary>
    /// Needs from below to, or the normals turn inwards. The sharp edges keep the flat ends and the
    /// round wall from sharing normals, which would shade the corners as if they were rounded.
    /// </summary>
    private static ProfilePoint[] Cylinder(float radius, float from, float to, Color color) =>
    [
        new(0, from, color),
        new(radius, from, color, Sharp: true),
        new(radius, to, color, Sharp: true),
        new(0, to, color),
    ];

    /// <summary>
    /// An eight-sided cone whose local y axis runs from foot to tip. The two points must differ,
    /// because AlongSegment normalizes the way between them.
    /// </summary>
    private void Spike(Vector3 foot, Vector3 tip, float radius, Color color)
    {
        var length = Vector3.Distance(foot, tip);
        ProfilePoint[] profile = [new(0, 0, color), new(radius, 0, color, Sharp: true), new(0, length, color)];
        _mesh.Revolve(profile, 8, MeshBuilder.AlongSegment(foot, tip), Rigid(Bone.Head), Paint.Normal);
    }

    /// <summary>
    /// Pieces placed from HeadCentre or a bone follow the rig when it changes; those given in full
    /// coordinates, as in Long, Bob and Pigtails, have to be moved by hand.
    /// </summary>
    private void AddHair()
    {
        var color = _look.HairColor;
        var head = Rigid(Bone.Head);
        switch (_look.Hair)
        {
            case HairStyle.Short:
                Dome(color, 1.06f, 95, -32);
                break;
            case HairStyle.Spiky:
                Dome(color, 1.05f, 92, -32);
                for (var spike = 0; spike < 6; spike++)
                {
                    // Fans the six spikes out evenly from -1.05 to 1.05 radians, about 60 degrees
                    // to either side.
                    var turn = (spike - 2.5f) * 0.42f;
                    var foot = HeadCentre + new Vector3(MathF.Sin(turn) * 0.18f, 0.24f, -0.04f - MathF.Abs(turn) * 0.02f);
                    var tip = foot + new Vector3(MathF.Sin(turn) * 0.14f, 0.16f, -0.1f);
                    Spike(foot, tip, 0.075f, color);
                }

                break;
            case HairStyle.Bun:
                Dome(color, 1.06f, 95, -32);
                _mesh.Ellipsoid(HeadCentre + new Vector3(0, 0.29f, -0.1f), new(0.12f, 0.11f, 0.12f), color, head,
                    Paint.Normal, null, 12, 6);
                break;
            case HairStyle.Ponytail:
                Dome(color, 1.06f, 95, -32);
                var root = Rig.PositionOf(Bone.Hair);
                var end = root + new Vector3(0, -0.3f, -0.2f);
                // The first fifth of the way follows Hair alone, so the tie added next, rigid to
                // Hair, stays on the root while the lower part goes over to HairTip.
                _mesh.Capsule(root, end, 0.075f, 0.04f, [(0, color)],
                    Bend(Bone.Hair, Bone.HairTip, root, end, 0.2f, 0.9f), Paint.Normal, 10, 4);
                _mesh.Ellipsoid(root + new Vector3(0, -0.02f, -0.01f), new(0.07f, 0.05f, 0.06f), _look.AccentColor,
                    Rigid(Bone.Hair), Paint.Normal, null, 10, 5);
                break;
            case HairStyle.Long:
                Dome(color, 1.07f, 105, -30);
                // Weights go by height: above 1.165 the hair follows the head alone, and from
                // there down to 0.85 it passes over to the Hair bone.
                _mesh.Ellipsoid(new(0, 1.1f, -0.14f), new(0.33f, 0.32f, 0.17f), color,
                    Bend(Bone.Head, Bone.Hair, new(0, 1.3f, 0), new(0, 0.85f, 0), 0.3f, 1), Paint.Normal, null, 14, 8);
                break;
            case HairStyle.Bob:
                Dome(color, 1.1f, 112, -42);
                foreach (var side in new[] { -1f, 1f })
                {
                    _mesh.Ellipsoid(new(side * 0.27f, 1.16f, -0.03f), new(0.1f, 0.2f, 0.2f), color, head, Paint.Normal,
                        null, 10, 6);
                }

                break;
            case HairStyle.Mohawk:
                for (var spike = 0; spike < 5; spike++)
                {
                    // Runs from -0.42 to 1.26 radians: the first spike leans forward, the second
                    // points straight up and the other three go down the back.
                    var angle = (spike - 1) * 0.42f;
                    var direction = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
                    // 0.26 is less than each of the head radii, so the flat base of the spike is
                    // buried in the head.
                    var foot = HeadCentre + direction * 0.26f;
                    Spike(foot, foot + direction * 0.17f + new Vector3(0, 0, -0.05f), 0.07f, color);
                }

                break;
            case HairStyle.Afro:
                Dome(color, 1.3f, 100, -28, null, 20);
                break;
            case HairStyle.Pigtails:
                Dome(color, 1.06f, 95, -32);
                foreach (var side in new[] { -1f, 1f })
                {
                    // Tie and bunch are both rigid to the head, so unlike the ponytail they don't
                    // swing on the hair bones.
                    var tie = new Vector3(side * 0.3f, 1.36f, -0.08f);
                    _mesh.Ellipsoid(tie + new Vector3(side * 0.07f, -0.06f, 0), new(0.08f, 0.11f, 0.08f), color, head,
                        Paint.Normal, null, 10, 6);
                    _mesh.Ellipsoid(tie, new(0.04f), _look.AccentColor, head, Paint.Normal, null, 8, 4);
                }

                break;
        }
    }
}
