namespace Carom.Clipper;

/// <summary>
/// A bench piece for trying faces out: each press of the space key bites the clip shape out of every listed face.
/// No level uses it. The engine reads no keyboard, so the key is whatever the host wires to
/// <see cref="SpacePressed"/>; <see cref="ClipAll"/> does the same from code.
/// </summary>
public sealed class DestructibleExampe : Component
{
    public List<DestructibleCube> destructibleCubes = [];

    public CircleClipper? clipper;

    /// <summary>True in the frame in which the space key went down.</summary>
    public static Func<bool>? SpacePressed { get; set; }

    /// <summary>Bites the clip shape, around wherever it stands, out of every listed face.</summary>
    public void ClipAll()
    {
        if (clipper == null || !clipper.Exists())
            return;
        foreach (var cube in destructibleCubes)
        {
            // A fresh polygon for each face: a clip keeps no hold on the one it is given.
            if (cube.Exists())
                cube.Clip(clipper.GetVertices());
        }
    }

    protected override void Update()
    {
        if (SpacePressed?.Invoke() == true)
            ClipAll();
    }
}
