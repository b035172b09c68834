/*
 * Adds the one piece of headgear named by _look.Headgear to _mesh, built from the Dome, HeadBand,
 * Turned and Cylinder shapes and from plain ellipsoids and capsules. Goggles and Tails are parts
 * that two kinds of headgear share. AddHair doesn't look at the headgear, so hair and hat overlap
 * and their sizes decide which one shows: a cap's dome at scale 1.08 lies outside short hair at
 * 1.06. Most pieces are rigid to the head; aerials, floating lights and cloth tails hang on the
 * antenna and hair bones so that they can move by themselves.
 */
namespace Carom.Content;

public sealed partial class CharacterModel
{
    private void AddHeadgear()
    {
        var hat = _look.HatColor;
        var head = Rigid(Bone.Head);
        switch (_look.Headgear)
        {
            case Headgear.Cap:
                Dome(hat, 1.08f, 90, -18);
                // The peak is a thin ellipsoid; the positive turn about x dips its front edge by
                // 0.3 radians, about 17 degrees.
                _mesh.Ellipsoid(new(0, 1.375f, 0.29f), new(0.24f, 0.032f, 0.19f), hat, head, Paint.Normal,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), 14, 5);
                _mesh.Ellipsoid(new(0, 1.56f, -0.03f), new(0.035f, 0.02f, 0.035f), _look.AccentColor, head, Paint.Normal,
                    null, 8, 4);
                break;
            case Headgear.Beanie:
                Dome(hat, 1.09f, 88, -22);
                // Takes the dome's tilt, so that it runs parallel to the rim, and a scale 0.02
                // larger, so that it lies outside the dome. Change the two calls together.
                HeadBand(_look.AccentColor, 1.11f, -22, 0.05f, 0.22f);
                _mesh.Ellipsoid(HeadCentre + new Vector3(0, 0.33f, -0.12f), new(0.07f), _look.AccentColor, head,
                    Paint.Normal, null, 10, 5);
                break;
            case Headgear.Helmet:
                Dome(hat, 1.13f, 96, -24);
                HeadBand(_look.AccentColor, 1.15f, -24, -0.04f, 0.08f);
                foreach (var side in new[] { -1f, 1f })
                {
                    var ear = new Vector3(side * 0.35f, 1.25f, -0.06f);
                    // The capsule starts 0.05 nearer the middle than ear and ends on it, with
                    // equal radii, which gives a short round pad on each side.
                    _mesh.Capsule(ear - new Vector3(side * 0.05f, 0, 0), ear, 0.085f, 0.085f, [(0, _look.AccentColor)],
                        head, Paint.Normal, 10, 1);
                }

                var mast = new Vector3(0.16f, 1.5f, -0.1f);
                // Goes over to the antenna bone between 10% and 60% of the mast, so the foot stays
                // on the helmet and the upper part moves just as the light does. The light is
                // rigid to the same bone, so the two don't come apart.
                var antenna = Bend(Bone.Head, Bone.AntennaR, mast, mast + new Vector3(0.05f, 0.2f, -0.02f), 0.1f, 0.6f);
                _mesh.Capsule(mast, mast + new Vector3(0.05f, 0.2f, -0.02f), 0.016f, 0.012f, [(0, Palette.Steel)],
                    antenna, Paint.Normal, 6, 2);
                _mesh.Ellipsoid(mast + new Vector3(0.05f, 0.22f, -0.02f), new(0.035f), Palette.Red,
                    Rigid(Bone.AntennaR), Paint.Glow, null, 8, 4);
                // The scale has to be the helmet dome's own, 1.13 here, since Goggles works out
                // from it how far forward the shell reaches.
                Goggles(1.47f, 1.13f, Palette.Sky);
                break;
            case Headgear.BikerHelmet:
                Dome(hat, 1.16f, 108, -18);
                _mesh.Ellipsoid(new(0, 1.42f, -0.04f), new(0.06f, 0.23f, 0.34f), _look.AccentColor, head, Paint.Normal,
                    null, 12, 8);
                Goggles(1.43f, 1.16f, Palette.Ink);
                break;
            case Headgear.ChefHat:
                var chef = new Vector3(0, 1.42f, -0.03f);
                // The two lowest edges are sharp, which makes a crisp band, while the points above
                // are smooth and shade as one puffed crown.
                Turned(
                [
                    new(0, 0, Palette.White),
                    new(0.22f, 0, Palette.White, Sharp: true),
                    new(0.23f, 0.1f, Palette.White, Sharp: true),
                    new(0.3f, 0.22f, Palette.White),
                    new(0.31f, 0.3f, Palette.White),
                    new(0.24f, 0.37f, Palette.White),
                    new(0, 0.39f, Palette.White),
                ], chef, -10, head);
                // A radius of 0.235 clears the white band beneath, which widens from 0.22 to 0.23
                // over the same height, so the two surfaces don't coincide.
                Turned(Cylinder(0.235f, 0.0f, 0.1f, Color.Hex(0xdcd8ea)), chef, -10, head);
                break;
            case Headgear.GuardCap:
                var crown = new Vector3(0, 1.43f, -0.01f);
                // Each edge is sharp, so that the band, the flaring side and the nearly flat top
                // are shaded as separate faces.
                Turned(
                [
                    new(0, 0, hat),
                    new(0.26f, 0, hat, Sharp: true),
                    new(0.28f, 0.09f, hat, Sharp: true),
                    new(0.34f, 0.15f, hat, Sharp: true),
                    new(0.34f, 0.18f, hat, Sharp: true),
                    new(0, 0.19f, hat),
                ], crown, -12, head);
                _mesh.Ellipsoid(new(0, 1.43f, 0.25f), new(0.2f, 0.02f, 0.13f), Palette.Ink, head, Paint.Normal,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.18f), 14, 5);
                _mesh.Ellipsoid(new(0, 1.53f, 0.27f), new(0.045f, 0.05f, 0.02f), Palette.Gold, head, Paint.Normal,
                    null, 8, 4);
                break;
            case Headgear.HardHat:
                Dome(hat, 1.11f, 86, -4);
                // The brim shares the dome's tilt of -4 degrees; with another tilt it would cut
                // through the dome at an angle.
                Turned(Cylinder(0.41f, 0, 0.025f, hat), new(0, 1.355f, 0.01f), -4, head, 0.9f);
                _mesh.Ellipsoid(new(0, 1.5f, 0), new(0.05f, 0.1f, 0.3f), hat, head, Paint.Normal, null, 10, 6);
                break;
            case Headgear.Bandana:
                Dome(hat, 1.08f, 92, -28);
                Tails(hat);
                break;
            case Headgear.TopHat:
                var brim = new Vector3(0, 1.47f, -0.02f);
                Turned(Cylinder(0.34f, 0, 0.03f, hat), brim, -8, head);
                // The crown starts at 0.02, inside the brim's thickness of 0.03, so that no gap
                // shows between them. The ribbon below is 0.006 wider than the crown and starts at
                // the brim's top.
                Turned(Cylinder(0.22f, 0.02f, 0.38f, hat), brim, -8, head);
                Turned(Cylinder(0.226f, 0.03f, 0.09f, _look.AccentColor), brim, -8, head);
                break;
            case Headgear.Beret:
                // The negative turn about z lowers the +x side, so the beret droops towards the
                // character's right.
                _mesh.Ellipsoid(new(0.05f, 1.5f, -0.02f), new(0.36f, 0.09f, 0.33f), hat, head, Paint.Normal,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.22f), 16, 8);
                _mesh.Ellipsoid(new(0.04f, 1.6f, -0.02f), new(0.025f, 0.03f, 0.025f), hat, head, Paint.Normal, null, 6, 3);
                break;
            case Headgear.CowboyHat:
                // The negative turn about x lifts the front of the brim, the opposite of the cap's
                // peak.
                _mesh.Ellipsoid(new(0, 1.45f, -0.02f), new(0.47f, 0.03f, 0.43f), hat, head, Paint.Normal,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.1f), 18, 6);
                _mesh.Ellipsoid(new(0, 1.56f, -0.04f), new(0.23f, 0.16f, 0.21f), hat, head, Paint.Normal, null, 14, 7);
                Turned(Cylinder(0.235f, 0.0f, 0.05f, _look.AccentColor), new(0, 1.47f, -0.035f), -8, head);
                break;
            case Headgear.NinjaHood:
                // Only the knot at the back of the head is added here, in the colour of the top
                // rather than the hat's.
                _mesh.Ellipsoid(HeadCentre + new Vector3(0, 0.03f, -0.3f), new(0.06f, 0.05f, 0.05f), _look.TopColor,
                    head, Paint.Normal, null, 8, 4);
                break;
            case Headgear.Circlet:
                HeadBand(_look.AccentColor, 1.05f, -14, 0.36f, 0.46f, Paint.Glow);
                _mesh.Ellipsoid(new(0, 1.375f, 0.29f), new(0.045f, 0.055f, 0.03f), Palette.Glow, head, Paint.Glow,
                    null, 8, 4);
                foreach (var side in new[] { -1f, 1f })
                {
                    var bone = Side(Bone.AntennaL, Bone.AntennaR, side);
                    // Starts from the bone's bind position and is rigid to that bone, so each
                    // light moves with its antenna bone and not directly with the head.
                    var orb = Rig.PositionOf(bone) + new Vector3(side * 0.1f, 0.14f, -0.04f);
                    _mesh.Ellipsoid(orb, new(0.055f), Palette.Glow, Rigid(bone), Paint.Glow, null, 10, 5);
                }

                break;
            case Headgear.Headband:
                HeadBand(_look.AccentColor, 1.06f, -14, 0.32f, 0.46f);
                Tails(_look.AccentColor);
                break;
        }
    }

    /// <summary>
    /// Sets two lenses on the front of a helmet shell. The height is in model space, and the shell
    /// is taken as an untilted ellipsoid of HeadRadii times scale.
    /// </summary>
    private void Goggles(float height, float scale, Color lens)
    {
        var head = Rigid(Bone.Head);
        foreach (var side in new[] { -1f, 1f })
        {
            // The spot as seen from the front, in shares of the shell's radii: at scale 1.13, x is
            // 0.1 / 0.3616, about 0.277.
            var across = new Vector2(side * 0.1f / (HeadRadii.X * scale), (height - HeadCentre.Y) / (HeadRadii.Y * scale));
            // On the shell the squares of the three shares add up to 1, which gives z. The floor
            // of 0.05 keeps the root real if the height lies past the shell's edge; z is then
            // about 0.22 of the radius.
            var z = HeadRadii.Z * scale * MathF.Sqrt(MathF.Max(0.05f, 1 - across.LengthSquared()));
            var spot = new Vector3(side * 0.1f, height, z + 0.005f);
            // Leans the lenses back by about 29 degrees, so that they face up and forward.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
            _mesh.Ellipsoid(spot, new(0.075f, 0.062f, 0.04f), Palette.Ink, head, Paint.Normal, turn, 10, 5);
            // The lens is smaller than the dark frame and sits 0.02 further forward, so it shows
            // with a dark rim round it.
            _mesh.Ellipsoid(spot + new Vector3(0, 0.01f, 0.02f), new(0.055f, 0.045f, 0.035f), lens, head, Paint.Glow, turn,
                10, 5);
        }
    }

    private void Tails(Color color)
    {
        // The knot is rigid to the head and covers the upper ends of the tails, which move on the
        // hair bones.
        var knot = HeadCentre + new Vector3(0.04f, 0.04f, -0.3f);
        _mesh.Ellipsoid(knot, new(0.06f, 0.05f, 0.05f), color, Rigid(Bone.Head), Paint.Normal, null, 8, 4);
        foreach (var spread in new[] { -1f, 1f })
        {
            // The tails end 0.02 to the left and 0.1 to the right of the knot, both lower and
            // further back.
            var end = knot + new Vector3(0.04f + spread * 0.06f, -0.2f, -0.08f);
            // The depth of 0.45 flattens the round tube into something like a strip of cloth.
            _mesh.Capsule(knot, end, 0.035f, 0.03f, [(0, color)], Bend(Bone.Hair, Bone.HairTip, knot, end, 0.1f, 0.9f),
                Paint.Normal, 8, 2, depth: 0.45f);
        }
    }
}
