namespace Carom.Content;

/// <summary>
/// Where a hand or foot goes, as a point of model space, and which way the elbow or knee bends. In the pelvis or
/// chest space the point is given as it would be with that bone at rest, and moves with the bone.
/// </summary>
public readonly record struct Limb(Vector3 Target, Vector3 Bend, LimbSpace Space, Vector3 End = default)
{
    /// <summary>Elbows bend back and a little down; knees bend forward.</summary>
    public static readonly Vector3 ElbowBend = new(0, -0.4f, -1);
    public static readonly Vector3 KneeBend = Vector3.UnitZ;

    public static Limb Ground(float x, float y, float z) => new(new(x, y, z), KneeBend, LimbSpace.Model);

    public static Limb Hips(float x, float y, float z) => new(new(x, y, z), KneeBend, LimbSpace.Pelvis);

    public static Limb Chest(float x, float y, float z) => new(new(x, y, z), ElbowBend, LimbSpace.Chest);

    public static Limb World(float x, float y, float z) => new(new(x, y, z), ElbowBend, LimbSpace.Model);

    public Limb Bending(float x, float y, float z) => this with { Bend = new(x, y, z) };

    /// <summary>The hand's or foot's own turn, in degrees: a foot's against the ground, a hand's against its forearm.</summary>
    public Limb Turned(float x, float y, float z) => this with { End = new(x, y, z) };

    public Limb Moved(float x, float y, float z) => this with { Target = Target + new Vector3(x, y, z) };
}
