namespace Carom.Content;

/// <summary>Everything the game holds, registered with a running game: for now, a boot scene to start in.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string BootScene = "Loading";

    public static void Install(Runtime runtime) => runtime.Scenes.Register(BootScene, BuildLoading);

    private static void BuildLoading(Scene scene)
    {
        var camera = new SceneObject("Main Camera").With<Camera>().With<PressFlash>();
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    /// <summary>Shows that the game hears the pointer: the background changes colour while it is held.</summary>
    private sealed class PressFlash : Component
    {
        private static readonly Color Resting = Color.Hex(0x2b2450);
        private static readonly Color Pressed = Color.Hex(0xf2b134);

        private Camera? _camera;

        protected override void Awake()
        {
            _camera = GetComponent<Camera>();
            if (_camera != null)
                _camera.backgroundColor = Resting;
        }

        protected override void Update()
        {
            if (_camera != null && Input.Pointer.WasPressed)
                _camera.backgroundColor = _camera.backgroundColor == Resting ? Pressed : Resting;
        }
    }
}
