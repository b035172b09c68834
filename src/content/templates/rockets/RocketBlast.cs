/*
 * Plays a blast once, driven by flags on the animator beside it. AddTo builds the flash, ring and
 * smoke children hidden, and Awake sorts their renderers by object name. Update then polls the
 * animator until a kind is set, keeps that kind for good, and derives each size, place and opacity
 * from the blast's age.
 */
using Carom.Weapons;

namespace Carom.Content.Templates;

/// <summary>
/// The look of a rocket's blast, in three kinds: a flash that pops and shrinks, a ring that grows to the hole's
/// size and fades, and puffs of smoke that drift up. The rocket's animator picks the kind; this plays it.
/// </summary>
public sealed class RocketBlast : Component
{
    private const float FlashSeconds = 0.18f;
    private const float RingSeconds = 0.45f;
    private const float SmokeSeconds = 1.2f;
    private const float SmokeRise = 0.8f;
    private const int BlastOrder = 25;

    /// <summary>
    /// Indexed by kind minus one, so Rocket.ExplosionKinds must not exceed the number of rows.
    /// Flash is the starting size, Ring the final size.
    /// </summary>
    private static readonly (float Flash, float Ring, int Puffs)[] Kinds =
    [
        (2.2f, 2.5f, 3),
        (2.8f, 2.2f, 5),
        (1.8f, 2.9f, 4),
    ];

    private Animator? _animator;
    private SpriteRenderer? _flash;
    private SpriteRenderer? _ring;
    private readonly List<SpriteRenderer> _smoke = [];
    private int _kind;
    private float _age;

    /// <summary>Hangs the blast, switched off, under <paramref name="rocket"/>.</summary>
    public static void AddTo(Transform rocket)
    {
        var blast = new SceneObject("Explosion", rocket).With<Animator>().With<RocketBlast>();
        new SceneObject("Flash", blast.Transform).With<SpriteRenderer>(art => Dress(art, "explosion-flash", 2));
        new SceneObject("Ring", blast.Transform).With<SpriteRenderer>(art => Dress(art, "explosion-ring", 1));
        // Makes enough puffs for the largest kind, five; Update switches off those a smaller kind
        // leaves over.
        for (var puff = 0; puff < Kinds.Max(kind => kind.Puffs); puff++)
            new SceneObject("Smoke", blast.Transform).With<SpriteRenderer>(art => Dress(art, "smoke", 0));
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        foreach (var art in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (art.SceneObject.Name == "Flash")
                _flash = art;
            else if (art.SceneObject.Name == "Ring")
                _ring = art;
            else
                _smoke.Add(art);
        }
    }

    protected override void Update()
    {
        // Zero means no blast yet. Once set, the kind is not polled again, so age runs on from a
        // single start.
        if (_kind == 0)
        {
            _kind = ChosenKind();
            _age = 0;
            // The blast stays upright whichever way the rocket flew.
            Transform.Rotation = Quaternion.Identity;
        }

        if (_kind == 0)
            return;
        _age += Time.DeltaTime;
        var (flash, ring, puffs) = Kinds[_kind - 1];
        // For the first kind the flash starts at 2.2, is down to 0.55 after 0.09 seconds, and is
        // hidden from 0.18.
        Show(_flash, flash * (1 - Ease.OutQuad.Apply(Math.Min(1, _age / FlashSeconds))), _age < FlashSeconds ? 1 : 0);
        var grown = Math.Min(1, _age / RingSeconds);
        Show(_ring, ring * Ease.OutQuad.Apply(grown), 1 - grown);
        for (var index = 0; index < _smoke.Count; index++)
        {
            var puff = _smoke[index];
            if (index >= puffs)
            {
                puff.Enabled = false;
                continue;
            }

            var life = Math.Min(1, _age / SmokeSeconds);
            // Spaces the puffs evenly round a circle; adding the kind, as radians, turns the
            // pattern differently for each.
            var turn = index * MathF.Tau / puffs + _kind;
            var spread = 0.3f + 0.5f * Ease.OutQuad.Apply(life);
            puff.Transform.LocalPosition = new Vector3(MathF.Cos(turn) * spread,
                MathF.Sin(turn) * spread + SmokeRise * life, 0);
            Show(puff, 0.4f + 0.6f * life, 0.8f * (1 - life));
        }
    }

    private int ChosenKind()
    {
        // The lowest kind set wins; with no animator the comparison is false and the result stays
        // 0.
        for (var kind = 1; kind <= Rocket.ExplosionKinds; kind++)
        {
            if (_animator?.GetBool(string.Format(Rocket.ExplosionParameter, kind)) == true)
                return kind;
        }

        return 0;
    }

    private static void Show(SpriteRenderer? art, float size, float alpha)
    {
        if (art == null)
            return;
        // A finished part has no alpha left, so it is switched off here without separate clean-up.
        art.Enabled = alpha > 0 && size > 0;
        art.size = new Vector2(size);
        art.color = Color.White.WithAlpha(Math.Clamp(alpha, 0, 1));
    }

    private static void Dress(SpriteRenderer art, string name, int order)
    {
        art.sprite = RocketTemplates.Art(name);
        art.size = Vector2.Zero;
        art.sortingOrder = BlastOrder + order;
        art.Enabled = false;
    }
}
