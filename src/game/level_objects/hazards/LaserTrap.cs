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

    private Vector3 _startPos;
    private Vector3 _endPos;
    private bool _active = true;
    private float _timer;

    public bool IsOn => _active;

    public Vector3 BeamEnd => _endPos;

    public void Shoot()
    {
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
