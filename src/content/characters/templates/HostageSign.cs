namespace Carom.Content;

/// <summary>
/// The call for help that a hostage holds up over its head: the one thing, besides its pose, that tells a hostage
/// from a guard at a glance. The level manager hangs one on every hostage of a level.
/// </summary>
public static class HostageSign
{
    /// <summary>Over the characters and the blocks they stand among, under the blade, blasts and the aim line.</summary>
    public const int SignOrder = 16;

    /// <summary>The bubble's width in the world; about as wide as a character is tall, so it reads on a phone.</summary>
    private const float Width = 1.45f;

    /// <summary>
    /// The sign's object sits 0.3 up the hostage's root, 1.5 above its feet, which is about the top of the head;
    /// the tail's tip is lifted this much more so that it points at the head and does not hide the hair.
    /// </summary>
    private const float TipLift = 0.2f;

    // Where the tail's tip lies in the picture, as fractions of its size from the bottom left.
    private static readonly Vector2 TipInPicture = new(84f / 170, 6f / 96);

    public static readonly Sprite Bubble = Sprite.Load("blocks/help-bubble");

    /// <summary>
    /// The sign, hidden until its hostage asks for help. It is made to hang under a character's root scale: its size
    /// is given before that scale.
    /// </summary>
    public static readonly Template HelpMe = new("HelpMe", () =>
    {
        var sign = new SceneObject("HelpMe");
        // A hostage that faces neither way keeps this place: the same as one facing +x.
        sign.Transform.LocalPosition = new Vector3(-0.03f, 0.3f, 0.5f);
        var size = new Vector2(Width, Width * Bubble.Size.Y / Bubble.Size.X) / CharacterTemplates.RootScale;
        sign.With<SpriteRenderer>(art =>
        {
            art.sprite = Bubble;
            art.size = size;
            art.pivot = TipInPicture - new Vector2(0, TipLift / CharacterTemplates.RootScale / size.Y);
            art.sortingOrder = SignOrder;
        });
        return sign.With<StayInView>();
    });

    /// <summary>
    /// Keeps the bubble inside what the camera shows: over a hostage by the edge of the level it slides in, its tail
    /// still over the head.
    /// </summary>
    private sealed class StayInView : Component
    {
        private const float Margin = 0.08f;

        private SpriteRenderer? _art;
        private float _tipX;

        protected override void Awake()
        {
            _art = GetComponent<SpriteRenderer>();
            _tipX = _art?.pivot.X ?? 0;
        }

        protected override void LateUpdate()
        {
            if (_art == null || Camera.Main is not { } camera)
                return;
            var width = _art.Size.X * Transform.LossyScale.X;
            var halfView = Screen.Width / camera.PixelsPerUnit / 2;
            var middle = camera.Transform.Position.X;
            var left = Transform.Position.X - (_tipX * width);
            var overLeft = middle - halfView + Margin - left;
            var overRight = left + width - (middle + halfView - Margin);
            var slide = overLeft > 0 ? overLeft : overRight > 0 ? -overRight : 0;
            _art.pivot = _art.pivot with { X = _tipX - (slide / width) };
        }
    }
}
