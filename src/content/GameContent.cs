namespace Carom.Content;

/// <summary>Everything the game holds, registered with a running game: for now, a boot scene to start in.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string BootScene = "Loading";

    public static void Install(Runtime runtime) => runtime.Scenes.Register(BootScene, BuildLoading);

    private static void BuildLoading(Scene scene)
    {
        var camera = new SceneObject("Main Camera").With<Camera>().With<AudioSource>().With<PressFlash>();
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    /// <summary>Shows that the game hears the pointer: each press flips the background's colour, with a blip.</summary>
    private sealed class PressFlash : Component
    {
        private const float BlipSeconds = 0.08f;
        private const float BlipHz = 660;

        private static readonly Color Resting = Color.Hex(0x2b2450);
        private static readonly Color Pressed = Color.Hex(0xf2b134);
        private static readonly AudioClip Blip = new("Blip", MakeBlip);

        private Camera? _camera;
        private AudioSource? _speaker;

        protected override void Awake()
        {
            _camera = GetComponent<Camera>();
            _speaker = GetComponent<AudioSource>();
            if (_camera != null)
                _camera.backgroundColor = Resting;
        }

        protected override void Update()
        {
            if (_camera == null || !Input.Pointer.WasPressed)
                return;
            _camera.backgroundColor = _camera.backgroundColor == Resting ? Pressed : Resting;
            _speaker?.PlayOneShot(Blip, 0.5f);
        }

        private static float[] MakeBlip()
        {
            var samples = new float[(int)(BlipSeconds * AudioClip.SampleRate)];
            for (var index = 0; index < samples.Length; index++)
            {
                var fade = 1 - (float)index / samples.Length;
                samples[index] = fade * fade * MathF.Sin(2 * MathF.PI * BlipHz * index / AudioClip.SampleRate);
            }

            return samples;
        }
    }
}
