namespace Carom.Levels;

/// <summary>
/// Finds the surface a hero starts on when the file puts it on a wall or under a block, so that a level need not
/// place it to the hundredth: the hero is drawn onto the face it names, as its own silk would put it there.
/// </summary>
public static class HeroPlaces
{
    public const string Ground = "ground";
    public const string Wall = "wall";
    public const string Underside = "underside";

    /// <summary>How far from the feet a face is looked for.</summary>
    public const float Reach = 1;

    /// <summary>On a wall the body hangs this far off the face, with the hold this far above the feet.</summary>
    public const float WallSide = 0.5f;

    public const float WallHold = 1;

    /// <summary>Under a block the feet hang a body's height below the hold.</summary>
    public const float HangDrop = 1.55f;

    public static readonly string[] Names = [Ground, Wall, Underside];

    /// <summary>
    /// The feet of a hero placed as the file says and whether it faces left (a wall on its left), or null when no
    /// face of a standing ground, platform or wall lies within <see cref="Reach"/>.
    /// </summary>
    public static (Vector2 Feet, bool Flip)? Find(HeroObject hero, IEnumerable<LevelObject> objects)
    {
        var feet = hero.Position;
        var faces = objects.OfType<BlockObject>().Where(Clings).Select(Box).ToList();
        switch (hero.Place)
        {
            case Wall:
                {
                    var hold = feet.Y + WallHold;
                    (Vector2 Feet, bool Flip)? best = null;
                    var nearest = float.MaxValue;
                    foreach (var (min, max) in faces.Where(box => hold >= box.Min.Y && hold <= box.Max.Y))
                    {
                        // A face to the right of the hero is its left side, and the other way round.
                        if (min.X - feet.X is var right and >= 0 and <= Reach + WallSide && right < nearest)
                            (best, nearest) = ((new Vector2(min.X - WallSide, feet.Y), false), right);
                        if (feet.X - max.X is var left and >= 0 and <= Reach + WallSide && left < nearest)
                            (best, nearest) = ((new Vector2(max.X + WallSide, feet.Y), true), left);
                    }

                    return best;
                }
            case Underside:
                {
                    var head = feet.Y + HangDrop;
                    var above = faces
                        .Where(box => feet.X >= box.Min.X && feet.X <= box.Max.X && box.Min.Y > feet.Y)
                        .Where(box => MathF.Abs(box.Min.Y - head) <= Reach)
                        .OrderBy(box => MathF.Abs(box.Min.Y - head))
                        .Select(box => (Vector2?)new Vector2(feet.X, box.Min.Y - HangDrop))
                        .FirstOrDefault();
                    return above is { } at ? (at, hero.Flip) : null;
                }
            default:
                return (feet, hero.Flip);
        }
    }

    // The silk holds on what stands square and still, as the builders give those the silk's mark.
    private static bool Clings(BlockObject block) =>
        block.Kind is "ground" or "platform" or "wall" && block.Rotation % 90 == 0 && block.Spin == 0 &&
        block.Path is not { Count: > 0 };

    private static (Vector2 Min, Vector2 Max) Box(BlockObject block)
    {
        var size = block.Rotation % 180 == 0 ? block.Extent : new Vector2(block.Extent.Y, block.Extent.X);
        return (block.Position - size / 2, block.Position + size / 2);
    }
}
