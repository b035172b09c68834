using Carom.Characters;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Blocks;

/// <summary>
/// An emitter that fires a beam along its right axis, on for <see cref="cycle"/> seconds and off as long, and ends
/// the first weapon, TNT block or living character the beam meets, even after the level is won.
/// </summary>
public sealed class LaserTrap : Component
{
    private const float NormaliseEpsilon = 0.00001f;
    private const float MissReach = 100;

    /// <summary>The beam's texture repeats once every this many units, and scrolls this fast.</summary>
    private const float RepeatLength = 3;

    private const float ScrollSpeed = 8;

    private const float FuseDelay = 0.2f;

    /// <summary>Seconds on, then as many off; 0 keeps the beam on.</summary>
    public float cycle = 2;

    public LineRenderer? lineRenderer;
    public SceneObject? laserStart;
    public SceneObject? laserEnd;

    /// <summary>
    /// The traps in play. The beam is a ray cast once a frame, and a rocket, thin and fast, can be on one side of it
    /// in one frame and on the other in the next; it asks here whether its way crossed a lit beam.
    /// </summary>
    private static readonly List<LaserTrap> s_inPlay = [];

    private Vector3 _startPos;
    private Vector3 _endPos;
    private bool _active = true;
    private bool _lit;
    private float _timer;

    public bool IsOn => _active;

    public Vector3 BeamEnd => _endPos;

    /// <summary>
    /// The first lit beam that the way from <paramref name="from"/> to <paramref name="to"/> crosses, in the plane of
    /// play, with the share of the way at which it does; null when it crosses none.
    /// </summary>
    public static LaserTrap? Crossed(Vector3 from, Vector3 to, out float share)
    {
        share = 1;
        LaserTrap? first = null;
        foreach (var trap in s_inPlay)
        {
            if (trap._lit && Crossing(from, to, trap._startPos, trap._endPos) is { } at && at <= share)
                (first, share) = (trap, at);
        }

        return first;
    }

    /// <summary>Forgets the traps of a game that ended without taking them out of play.</summary>
    public static void ForgetAll() => s_inPlay.Clear();

    public void Shoot()
    {
        _lit = true;
        var origin = Transform.Position;
        var right = Transform.Right;
        var direction = right.Length() > NormaliseEpsilon ? Vector3.Normalize(right) : Vector3.Zero;
        if (!Physics.Raycast(origin, direction, out var hit) || hit.Collider == null)
        {
            DrawLine(origin, origin + right * MissReach);
            laserEnd?.SetActive(false);
            laserStart?.SetActive(false);
            return;
        }

        DrawLine(origin, hit.Point);
        laserStart?.SetActive(true);
        laserStart?.Transform.Position = origin;
        laserEnd?.SetActive(true);
        laserEnd?.Transform.Position = hit.Point;
        var struck = hit.Collider.SceneObject;
        if (struck.GetComponent<Weapon>() is { } weapon)
            weapon.DestroyByLaser();
        else if (struck.GetComponent<TNTBlock>() is { explode: false } tnt)
            tnt.ExplodeDelay(FuseDelay).Forget();
        else if (struck.GetComponent<Character>() is { isDead: false } character)
        {
            character.SetAffectedByLaserTrap();
            GameManager.Instance?.OnKillCharacter(character);
        }
    }

    public void DrawLine(Vector3 startPos, Vector3 endPos)
    {
        if (lineRenderer is not { } line || !line.SceneObject.Exists())
            return;
        line.SceneObject.SetActive(true);
        line.PositionCount = 2;
        line.SetPosition(0, startPos);
        line.SetPosition(1, endPos);
        _startPos = startPos;
        _endPos = endPos;
    }

    public void Disable()
    {
        _lit = false;
        lineRenderer?.SceneObject.SetActive(false);
        laserStart?.SetActive(false);
        laserEnd?.SetActive(false);
    }

    /// <summary>Scrolls the beam's texture; the material is shared, so traps that share it scroll it together.</summary>
    public void PlayLaserAnim()
    {
        if (lineRenderer?.material is not { } material)
            return;
        material.TextureScale = new Vector2(Vector3.Distance(_startPos, _endPos) / RepeatLength, 1);
        material.TextureOffset += new Vector2(-ScrollSpeed * Time.DeltaTime, 0);
    }

    protected override void OnEnable() => s_inPlay.Add(this);

    protected override void OnDisable()
    {
        s_inPlay.Remove(this);
        _lit = false;
    }

    /// <summary>Where along the way a to b it meets the beam c to d, as a share of the way; null if it does not.</summary>
    private static float? Crossing(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var way = new Vector2(b.X - a.X, b.Y - a.Y);
        var beam = new Vector2(d.X - c.X, d.Y - c.Y);
        var across = Cross(way, beam);
        if (MathF.Abs(across) < NormaliseEpsilon)
            return null;
        var offset = new Vector2(c.X - a.X, c.Y - a.Y);
        var alongWay = Cross(offset, beam) / across;
        var alongBeam = Cross(offset, way) / across;
        return alongWay is >= 0 and <= 1 && alongBeam is >= 0 and <= 1 ? alongWay : null;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    protected override void Update()
    {
        PlayLaserAnim();
        if (cycle != 0)
        {
            _timer += Time.DeltaTime;
            if (_active && _timer >= cycle)
            {
                _active = false;
                _timer = 0;
                Disable();
            }
            else if (!_active && _timer >= cycle)
            {
                _active = true;
                _timer = 0;
            }
        }

        if (_active)
            Shoot();
    }
}
