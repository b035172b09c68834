/*
 * Works out the cuts once in the constructor; the indexer then gives each piece from 0 to Count -
 * 1 as its span and its texture fractions. Start and length are in the caller's units, the borders
 * and spriteLength in the sprite's, and unit converts between them.
 */
namespace Carom.Engine;

/// <summary>Cuts one axis of a sliced or tiled sprite into its first border, its middle pieces and its last border.</summary>
internal readonly struct SliceAxis
{
    private readonly float _start;
    private readonly float _end;
    private readonly float _middleStart;
    private readonly float _middleEnd;
    private readonly float _uvStart;
    private readonly float _uvEnd;
    private readonly int _tiles;

    public SliceAxis(float start, float length, float spriteLength, float before, float after, float unit, bool tiled)
    {
        // Borders that do not fit give way together.
        var borderUnit = before + after > 0 ? MathF.Min(unit, length / (before + after)) : unit;
        _start = start;
        _end = start + length;
        _middleStart = _start + before * borderUnit;
        _middleEnd = _end - after * borderUnit;
        _uvStart = before / spriteLength;
        _uvEnd = 1 - after / spriteLength;

        // With spriteLength 40, borders of 10, unit 1 and length 75, a tile is 20 and the middle
        // 55, so 2.75 rounds to 3 tiles of about 18.3 each.
        var tile = (spriteLength - before - after) * unit;
        _tiles = tiled && tile > 0 ? Math.Max(1, (int)MathF.Round((_middleEnd - _middleStart) / tile)) : 1;
    }

    public int Count => _tiles + 2;

    public (float From, float To, float Uv0, float Uv1) this[int piece]
    {
        get
        {
            if (piece == 0)
                return (_start, _middleStart, 0, _uvStart);
            if (piece > _tiles)
                return (_middleEnd, _end, _uvEnd, 1);
            return (Seam(piece - 1), Seam(piece), _uvStart, _uvEnd);
        }
    }

    private float Seam(int index) => float.Lerp(_middleStart, _middleEnd, (float)index / _tiles);
}
