namespace Carom.Blocks;

/// <summary>
/// What a TNT block shows when it goes off: a flash that pops and shrinks, a ring that grows to the blast's reach,
/// smoke and sparks. It plays each time it is switched on; the block switches it on in its explosion.
/// </summary>
public sealed class TntBlast : Component
{
    private const float FlashPop = 0.06f;
    private const float FlashFade = 0.22f;
    private const float FlashScale = 1.5f;
    private const float RingSeconds = 0.45f;
    private const float RingAlpha = 0.9f;
    private const float WindUpScale = 1.18f;

    public SpriteRenderer? flash;
    public SpriteRenderer? ring;
    public ParticleSystem? smoke;
    public ParticleSystem? sparks;

    /// <summary>Where the ring stops growing, in world units from the centre, when no block says otherwise.</summary>
    public float reach = 1;

    /// <summary>The swell of a block that is about to go off, for the moments of a chain before it does.</summary>
    public void WindUp(SceneObject? box, float seconds)
    {
        if (box == null || seconds <= 0)
            return;
        box.Transform.ScaleTo(WindUpScale, seconds).SetEase(Ease.InBack);
    }

    protected override void OnEnable()
    {
        if (flash != null)
        {
            var pop = flash.Transform;
            pop.LocalScale = new Vector3(FlashScale * 0.4f);
            flash.Alpha = 1;
            pop.ScaleTo(FlashScale, FlashPop).SetEase(Ease.OutBack).OnComplete(() =>
            {
                pop.ScaleTo(FlashScale * 0.3f, FlashFade).SetEase(Ease.InQuad);
                flash.FadeTo(0, FlashFade);
            });
        }

        if (ring != null)
        {
            // The ring's picture is two world units across, so its scale is the radius it reaches.
            ring.Transform.LocalScale = new Vector3(0.05f);
            ring.Alpha = RingAlpha;
            var radius = GetComponentInParent<TNTBlock>()?.radius ?? reach;
            ring.Transform.ScaleTo(radius, RingSeconds).SetEase(Ease.OutCubic);
            ring.FadeTo(0, RingSeconds).SetEase(Ease.InQuad);
        }

        smoke?.Play();
        sparks?.Play();
    }
}
