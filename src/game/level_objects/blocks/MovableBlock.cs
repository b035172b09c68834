namespace Carom.Blocks;

/// <summary>Travels a closed round of waypoints at a steady speed, pausing one frame at each.</summary>
public sealed class MovableBlock : Component
{
    private const float ArrivedSquared = 1e-10f;

    [Field]
    private Transform[] positions = [];

    [Field]
    private float speed = 1;

    private int _nextPosIndex;
    private Transform? _nextPos;

    /// <summary>The waypoints, visited in order and back to the first.</summary>
    public Transform[] Positions
    {
        get => positions;
        set => positions = value;
    }

    /// <summary>World units per second.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    protected override void Start() => _nextPos = positions.Length > 0 ? positions[0] : null;

    protected override void Update()
    {
        if (_nextPos == null)
            return;
        var here = Transform.Position;
        var there = _nextPos.Position;
        if (Vector3.DistanceSquared(here, there) < ArrivedSquared)
        {
            _nextPosIndex = (_nextPosIndex + 1) % positions.Length;
            _nextPos = positions[_nextPosIndex];
            return;
        }

        var step = speed * Time.DeltaTime;
        var left = there - here;
        Transform.Position = left.Length() <= step ? there : here + Vector3.Normalize(left) * step;
    }
}
