namespace Carom.Content;

/// <summary>
/// Lights the jet pack of the second hero's model while it flies on the home screen: a flame from each nozzle,
/// flickering between two pictures and breathing in length, gone the moment it lands.
/// </summary>
public sealed class JetThrust : Component
{
    private const float FlickerSeconds = 0.06f;
    private const float Length = 0.6f;
    private const float Thickness = 0.2f;

    // The jets splay out from behind the legs, so that they are seen from the front.
    private const float Splay = 0.45f;
    private const float Breath = 0.12f;

    private static readonly Sprite[] Frames = [Sprite.Load("hazards/flame-jet-0"), Sprite.Load("hazards/flame-jet-1")];

    public List<SpriteRenderer> flames = [];

    private Animator? _animator;
    private float _flicker;
    private int _frame;

    /// <summary>Hangs a flame under each nozzle of the pack on the model's chest, all unlit.</summary>
    public static void Fit(SceneObject model)
    {
        var chest = model.Transform.FindDeep(Rig.NameOf(Bone.Chest))!;
        var thrust = model.AddComponent<JetThrust>();
        foreach (var side in new[] { -1f, 1f })
        {
            // Where the model puts the nozzles of its pack: low on the back, either side of the spine.
            var nozzle = new Vector3(side * 0.085f, 0.55f, -0.3f) - Rig.PositionOf(Bone.Chest);
            var flame = new SceneObject("Thrust", chest);
            var angle = -MathF.PI / 2 + side * Splay;
            var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
            flame.Transform.LocalPosition = nozzle + along * (Length / 2);
            flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            var art = flame.AddComponent<SpriteRenderer>();
            art.sprite = Frames[0];
            art.size = new Vector2(Length, Thickness);
            // Drawn as paint, not light: on a sunny sky a glow alone would vanish.
            flame.SetActive(false);
            thrust.flames.Add(art);
        }
    }

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        var flying = _animator?.GetBool(nameof(CharacterAnimation.IsFly)) ?? false;
        _flicker += Time.DeltaTime;
        if (_flicker >= FlickerSeconds)
        {
            _flicker = 0;
            _frame = (_frame + 1) % Frames.Length;
        }

        var stretch = 1 + Breath * MathF.Sin(Time.Now * 31);
        foreach (var flame in flames)
        {
            flame.SceneObject.SetActive(flying);
            flame.sprite = Frames[_frame];
            flame.Transform.LocalScale = new Vector3(stretch, 1, 1);
        }
    }
}
