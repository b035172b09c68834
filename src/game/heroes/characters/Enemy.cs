using Carom.Manager;

namespace Carom.Characters;

/// <summary>A villain of the level: frightened by an aim line through it, looks around now and then, and dances
/// when the player loses.</summary>
public sealed partial class Enemy : Character
{
    private const int FemaleKind = 1;
    private const float AimReach = 100;
    private const float ScareVolume = 0.5f;
    private const float LookAroundSeconds = 1.3f;

    private static readonly Dictionary<CharacterAnimation, string> ClipSlots = new()
    {
        [CharacterAnimation.IsDance] = "Dance1",
        [CharacterAnimation.IsLookAround] = "LookAround1",
        [CharacterAnimation.IsScare] = "Scare1",
        [CharacterAnimation.IsLaugh] = "Laugh1",
    };

    /// <summary>The enemy's kind: its skin and its voice.</summary>
    public Villain type;

    private static readonly List<RaycastHit> AimHits = [];

    private static readonly List<CharacterAnimationData> AnimationRows = [];

    private readonly AnimatorOverride?[] _overrides = new AnimatorOverride?[2];

    private bool _isPlayScare;
    private AimController? _aim;

    /// <summary>How many times the enemy looked around: once on its own, and when the shots run out.</summary>
    public int LookArounds { get; private set; }

    protected override bool IsFemale => (int)type == FemaleKind;

    /// <summary>Puts on the skin of the enemy's kind; a kind with no skin keeps the one it has.</summary>
    public void GenerateEnemyData() =>
        PutOn(CharacterManager.Instance?.characterData.enemyData.FirstOrDefault(row => row.villain == type)?.material);

    /// <summary>The aim line runs from <paramref name="from"/> towards <paramref name="to"/>; through the enemy, it
    /// is frightened until the line moves off.</summary>
    public void OnAim(Vector3 from, Vector3 to)
    {
        var origin = new Vector3(from.X, from.Y, 0);
        var direction = new Vector3(to.X - from.X, to.Y - from.Y, 0);
        var hit = Collider != null && direction.LengthSquared() > 0 && IsOnLine(origin, Vector3.Normalize(direction));
        if (hit)
        {
            if (_isPlayScare)
                return;
            _isPlayScare = true;
            SetRandomAnimation(CharacterAnimation.IsScare);
            PlayCharacterSfx(Sfx.CharacterScare, ScareVolume);
        }
        else if (_isPlayScare)
        {
            _isPlayScare = false;
            SetAnimation(CharacterAnimation.IsIdle);
        }
    }

    /// <summary>Plays <paramref name="value"/> with one of its alternative clips drawn at random.</summary>
    public void SetRandomAnimation(CharacterAnimation value)
    {
        if (Animator == null)
            return;
        // Filled in place: an enemy is scared each time the aim line crosses it, all through play.
        var rows = AnimationRows;
        rows.Clear();
        if (CharacterManager.Instance?.characterData.enemyAnimationData is { } data)
        {
            foreach (var row in data)
            {
                if (row.type == value)
                    rows.Add(row);
            }
        }

        if (rows.Count == 0)
            return;
        if (rows.Count > 1)
        {
            if (!ClipSlots.TryGetValue(value, out var slot))
                throw new ArgumentOutOfRangeException(nameof(value), value, "no clip slot for this animation");
            var over = SpareOverride(Animator.Controller?.Base ?? throw new InvalidOperationException(
                $"{Name} has an animator without a controller"));
            if (rows[Rng.Range(0, rows.Count)].clip is { } clip)
                over[slot] = clip;
            Animator.Controller = over;
        }

        SetAnimation(value);
    }

    /// <summary>
    /// One of the enemy's two overrides, never the one it plays now, so that handing it over fades in the new clip
    /// as a fresh override would; emptied of the clips it held last time.
    /// </summary>
    private AnimatorOverride SpareOverride(AnimatorController controller)
    {
        var spare = Animator?.Controller == _overrides[0] ? 1 : 0;
        if (_overrides[spare] is not { } over || over.Base != controller)
            return _overrides[spare] = new AnimatorOverride(controller);
        foreach (var slot in ClipSlots.Values)
            over[slot] = null;
        return over;
    }

    /// <summary>Looks around once after a whole number of seconds from <paramref name="from"/> up to, not including,
    /// <paramref name="to"/>, unless it is busy with something else by then.</summary>
    public async Task LookAroundDelay(int from, int to)
    {
        if (RagDollOn)
            return;
        var seconds = Rng.Range(from, to);
        if (seconds > 0)
            await Delays.Seconds(seconds, SceneObject);
        if (!SceneObject.Exists() || IsAnimating)
            return;
        LookArounds++;
        SetAnimation(CharacterAnimation.IsLookAround);
        await Delays.Seconds(LookAroundSeconds, SceneObject);
        if (SceneObject.Exists() && IsAnimating && OldAnimation == nameof(CharacterAnimation.IsLookAround))
            SetAnimation(CharacterAnimation.IsIdle);
    }

    // Asked by every enemy in every frame of an aim: the hits go into one list that all of them share.
    private bool IsOnLine(Vector3 origin, Vector3 direction)
    {
        Physics.RaycastAll(origin, direction, AimHits, AimReach);
        foreach (var hit in AimHits)
        {
            if (hit.Collider == Collider)
                return true;
        }

        return false;
    }

    /// <summary>The enemies' reaction to a lost level.</summary>
    public void Dance()
    {
        if (RagDollOn)
            return;
        SetRandomAnimation(CharacterAnimation.IsDance);
        PlayCharacterSfx(Sfx.EnemyHappy, 1);
    }

    protected override void Start()
    {
        GenerateEnemyData();
        _aim = AimController.Instance;
        _aim?.OnAimEvent += OnAim;
        LookAroundDelay(1, 5).Forget();
    }

    protected override void OnDestroy() => _aim?.OnAimEvent -= OnAim;
}
