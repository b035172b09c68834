/*
 * Adds what a character wears over its body to the mesh under construction. AddExtras reads the
 * look's top and its Extras flags, which combine freely, and either places a small shape itself or
 * calls the method for a larger one. Positions are in the model's rest pose, and each shape is
 * weighted to the bones it should move with. Chest pieces are set off by ChestFront, so _girth and
 * _belly must have their values first; face pieces use OnHead and FaceFrame, as the face itself
 * does.
 */
using static Carom.Content.CharacterPalette;

namespace Carom.Content;

public sealed partial class CharacterModel
{
    /// <summary>How far in front of the spine the chest's surface lies, for what is worn on it.</summary>
    private float ChestFront => Rig.TorsoRadius * _girth * 0.8f * 0.95f * MathF.Max(_belly, 1) + 0.012f;

    /// <summary>
    /// Blends from pelvis to chest up the spine, so a strip long enough to span both bends with the
    /// trunk.
    /// </summary>
    private Func<Vector3, BoneWeight> Torso =>
        Bend(Bone.Pelvis, Bone.Chest, new(0, 0.5f, 0), new(0, 0.8f, 0), 0.2f, 0.55f);

    /// <summary>
    /// Apron and Suit exclude each other, being values of one Top, but any set of flags may come
    /// with either.
    /// </summary>
    private void AddExtras()
    {
        var head = Rigid(Bone.Head);
        // Half-widths grow from 0.1 at the top to 0.17 at the hem.
        if (_look.Top == TopStyle.Apron)
            OnChest([new(0, 0.87f), new(0, 0.62f), new(0, 0.38f)], [0.1f, 0.15f, 0.17f], White);
        // The shirt front narrows from a half-width of 0.07 to almost a point, which leaves a V
        // between the lapels.
        if (_look.Top == TopStyle.Suit)
            OnChest([new(0, 0.93f), new(0, 0.74f)], [0.07f, 0.006f], White);
        if (_look.Has(Extras.Tie))
        {
            // Red is the usual tie, but it would vanish against a red top or accent, so those
            // looks get Navy.
            var tie = _look.TopColor == Red || _look.AccentColor == Red ? Navy : Red;
            OnChest([new(0, 0.92f), new(0, 0.86f), new(0, 0.68f), new(0, 0.64f)], [0.022f, 0.03f, 0.04f, 0.01f], tie);
        }

        if (_look.Has(Extras.Bowtie))
        {
            // Each half is centred 0.045 from the middle with a radius of 0.045, so the two just
            // touch there.
            foreach (var side in new[] { -1f, 1f })
            {
                _mesh.Ellipsoid(new(side * 0.045f, 0.915f, ChestFront - 0.02f), new(0.045f, 0.032f, 0.025f), Red,
                    Rigid(Bone.Chest), Paint.Normal, null, 8, 4);
            }
        }

        if (_look.Has(Extras.Badge))
        {
            _mesh.Ellipsoid(new(-0.09f, 0.8f, ChestFront - 0.005f), new(0.035f, 0.04f, 0.02f), Gold,
                Rigid(Bone.Chest), Paint.Normal, null, 8, 4);
        }

        if (_look.Has(Extras.Belt))
        {
            // Only the buckle is made here. It hangs on the pelvis and moves forward with _belly,
            // so that a big stomach does not swallow it.
            _mesh.Ellipsoid(new(0, 0.545f, Rig.TorsoRadius * _girth * 0.8f * 0.84f * _belly), new(0.04f, 0.03f, 0.02f),
                Gold, Rigid(Bone.Pelvis), Paint.Normal, null, 8, 4);
        }

        if (_look.Has(Extras.Beard))
        {
            _mesh.Ellipsoid(new(0, 1.03f, 0.12f), new(0.25f, 0.14f, 0.18f), _look.HairColor, head, Paint.Normal, null,
                14, 7);
        }

        if (_look.Has(Extras.Mustache))
        {
            // Height 1.148 lies between the mouth at 1.105 and the nose at 1.185.
            var (point, normal) = OnHead(0, 1.148f);
            ReadOnlySpan<Vector2> path = [new(-0.075f, -0.018f), new(-0.035f, 0.004f), new(0, -0.002f),
                new(0.035f, 0.004f), new(0.075f, -0.018f)];
            _mesh.Ribbon(path, [0.012f, 0.022f, 0.018f, 0.022f, 0.012f], 0.035f, FaceFrame(point, normal, 0.004f),
                _look.HairColor == HairGrey ? HairGrey : _look.HairColor, head, Paint.Detail);
        }

        // Either flag brings the glasses, and with both set the dark ones win.
        if (_look.Has(Extras.Glasses) || _look.Has(Extras.Sunglasses))
            Glasses(_look.Has(Extras.Sunglasses));
        if (_look.Has(Extras.EyePatch))
        {
            // The patch sits over one eye and reaches 0.045 out from the face, past the pupil's
            // 0.032, so it hides the eye. It is bound to the head, not to the Eyes bone, and so
            // keeps its shape in a blink.
            var (point, normal) = OnHead(-EyeSpacing, EyeHeight);
            _mesh.Ellipsoid(point + normal * 0.02f, new(0.075f, 0.07f, 0.025f), Ink, head, Paint.Detail,
                Facing(normal), 10, 5);
        }

        if (_look.Has(Extras.Earrings))
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The top of the earring, at 1.165, just overlaps the bottom of the ear at 1.16.
                _mesh.Ellipsoid(new(side * 0.315f, 1.14f, 0), new(0.025f), Gold, head, Paint.Normal, null, 6, 3);
            }
        }

        if (_look.Has(Extras.Spools))
            Spools();
        if (_look.Has(Extras.Scarf))
            Scarf();
        if (_look.Has(Extras.Plume))
            Plume();
        if (_look.Has(Extras.Backpack))
            Backpack();
    }

    /// <summary>
    /// Path points are x and y in model space, since the frame only moves them forward to the
    /// chest; each needs its own half-width.
    /// </summary>
    private void OnChest(ReadOnlySpan<Vector2> path, ReadOnlySpan<float> halfWidths, Color color)
    {
        var frame = Matrix4x4.CreateTranslation(0, 0, ChestFront);
        _mesh.Ribbon(path, halfWidths, 0.025f, frame, color, Torso, Paint.Normal);
    }

    private void Glasses(bool dark)
    {
        var head = Rigid(Bone.Head);
        foreach (var side in new[] { -1f, 1f })
        {
            var (point, normal) = OnHead(side * EyeSpacing, EyeHeight);
            var turn = Facing(normal);
            if (dark)
            {
                // A dark lens is one filled shape, so the ring is skipped; the bridge after the
                // loop is still drawn.
                _mesh.Ellipsoid(point + normal * 0.02f, new(0.08f, 0.062f, 0.025f), Ink, head, Paint.Detail, turn,
                    12, 6);
                continue;
            }

            var ring = new Vector2[13];
            var widths = new float[13];
            for (var index = 0; index < ring.Length; index++)
            {
                // Thirteen points cover 0.96 of a turn in steps of 28.8 degrees, so the last
                // stands at 345.6 and the ring stays slightly open.
                var angle = MathF.Tau * index / (ring.Length - 1) * 0.96f;
                ring[index] = new(MathF.Cos(angle) * 0.075f, MathF.Sin(angle) * 0.068f);
                widths[index] = 0.009f;
            }

            _mesh.Ribbon(ring, widths, 0.02f, FaceFrame(point, normal, 0.03f), Ink, head, Paint.Detail);
        }

        // The bridge ends 0.03 from the middle, about where the rings begin: 0.105 - 0.075.
        var (bridge, facing) = OnHead(0, EyeHeight + 0.01f);
        _mesh.Ribbon([new(-0.03f, 0), new(0.03f, 0)], [0.008f, 0.008f], 0.02f, FaceFrame(bridge, facing, 0.02f),
            Ink, head, Paint.Detail);
    }

    /// <summary>
    /// Spools end 0.03 short of the wrist and follow the elbow bone, so turning a hand leaves them
    /// still.
    /// </summary>
    private void Spools()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var wrist = Rig.PositionOf(Side(Bone.HandL, Bone.HandR, side));
            var forearm = Rigid(Side(Bone.ElbowL, Bone.ElbowR, side));
            var from = wrist - new Vector3(side * 0.1f, 0, 0);
            var to = wrist - new Vector3(side * 0.03f, 0, 0);
            _mesh.Capsule(from, to, 0.085f, 0.085f, [(0, _look.AccentColor), (0.35f, _look.HatColor), (0.65f, _look.AccentColor)],
                forearm, Paint.Normal, 10, 1);
        }
    }

    private void Scarf()
    {
        var color = _look.AccentColor;
        _mesh.Ellipsoid(new(0, 0.93f, -0.01f), new(0.19f * _girth, 0.055f, 0.16f * _girth), color, Rigid(Bone.Chest),
            Paint.Normal, null, 14, 6);
        var knot = Rig.PositionOf(Bone.Scarf);
        var tip = Rig.PositionOf(Bone.ScarfTip);
        foreach (var spread in new[] { -1f, 1f })
        {
            // The opposite offsets part the two tails, which would otherwise lie in the same
            // place.
            var end = tip + new Vector3(spread * 0.06f, spread * 0.04f, -0.06f);
            _mesh.Capsule(knot, end, 0.05f, 0.035f, [(0, color)], Bend(Bone.Scarf, Bone.ScarfTip, knot, end, 0.1f, 0.9f),
                Paint.Normal, 8, 3, depth: 0.4f);
        }
    }

    private void Plume()
    {
        var color = _look.AccentColor;
        var root = HeadCentre + new Vector3(0, 0.27f, -0.02f);
        for (var feather = 0; feather < 3; feather++)
        {
            // The middle feather is fixed to the head, while the outer two bend with the antenna
            // bones and so can spring.
            var bone = feather == 1 ? Bone.Head : feather == 0 ? Bone.AntennaL : Bone.AntennaR;
            // Lean is -0.5, 0 or 0.5: the middle feather rises 0.24, the outer ones 0.19 and about
            // 0.058 to the side.
            var lean = (feather - 1) * 0.5f;
            var tip = root + new Vector3(MathF.Sin(lean) * 0.12f, 0.24f - MathF.Abs(lean) * 0.1f, -0.2f);
            var weight = bone == Bone.Head ? Rigid(Bone.Head) : Bend(Bone.Head, bone, root, tip, 0, 0.5f);
            _mesh.Capsule(root, tip, 0.075f, 0.025f, [(0, color)], weight, Paint.Normal, 8, 2, depth: 0.5f);
        }
    }

    private void Backpack()
    {
        var chest = Rigid(Bone.Chest);
        // The tanks' axis lies 0.07 behind the trunk and their radius is 0.075, so they sink in by
        // 0.005 and show no gap.
        var back = -(Rig.TorsoRadius * _girth * 0.8f + 0.07f);
        foreach (var side in new[] { -1f, 1f })
        {
            var bottom = new Vector3(side * 0.085f, 0.58f, back);
            _mesh.Capsule(bottom, bottom + new Vector3(0, 0.28f, 0), 0.075f, 0.075f, [(0, Steel)], chest,
                Paint.Normal, 10, 2);
            // The profile starts and ends on the axis, which closes the nozzle at both ends; it is
            // then aimed straight down.
            ProfilePoint[] nozzle =
            [
                new(0, 0, Grey),
                new(0.05f, 0, Grey, Sharp: true),
                new(0.035f, 0.07f, Grey, Sharp: true),
                new(0, 0.07f, Grey),
            ];
            var foot = bottom + new Vector3(0, -0.02f, 0);
            _mesh.Revolve(nozzle, 8, MeshBuilder.AlongSegment(foot, foot - Vector3.UnitY), chest, Paint.Normal);
        }

        _mesh.Capsule(new(-0.09f, 0.8f, back), new(0.09f, 0.8f, back), 0.04f, 0.04f, [(0, _look.AccentColor)], chest,
            Paint.Normal, 8, 1);
    }
}
