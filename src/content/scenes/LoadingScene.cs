using Carom.Manager;
using Carom.Utils;

namespace Carom.Content;

/// <summary>The boot scene: the title, a loading bar and "LOADING", over which the main scene is brought in.</summary>
public static class LoadingScene
{
    private const float BarWidth = 720;
    private const float BarHeight = 44;
    private const int OverlayOrder = 500;
    private const float SplashWidth = 1080;
    private const float SplashHeight = 2340;
    private const float BladeHeight = 610;
    private const float BladeSize = 230;

    public static void Build(Scene scene, bool warm)
    {
        var camera = new SceneObject("Main Camera").With<Camera>(c => c.backgroundColor = Palette.Night);
        camera.Transform.Position = new Vector3(0, 0, -10);

        // The manager and its overlay stay for the whole run, to stand behind app-open ads.
        var root = UiKit.Canvas("LoadingManager", OverlayOrder);
        var panel = UiKit.Fill("Panel", root.Transform);
        UiKit.Image(panel, null, Palette.Night, raycastTarget: true);
        // Drawn for the tallest screen and centred, so a shorter one loses only sky and bricks, never its shape.
        UiKit.Image("Splash", panel.Transform, Spot.Center(0, 0, SplashWidth, SplashHeight),
            Sprite.Load("logo/splash"));
        UiKit.Image("Blade", panel.Transform, Spot.Center(0, BladeHeight, BladeSize, BladeSize),
            Sprite.Load("effects/blade")).SceneObject.AddComponent<Twirl>();
        UiKit.Image("Logo", panel.Transform, Spot.Center(0, 260, 900, 255), Sprite.Load("logo/logo"))
            .preserveAspect = true;

        var container = UiKit.Node("Loading", panel.Transform, Spot.Center(0, -420, BarWidth + 24, BarHeight + 24));
        var back = UiKit.Image(container, Shapes.Capsule, Palette.PillFill);
        back.type = ImageType.Sliced;
        back.borderScale = (BarHeight + 24) / 2 / Shapes.CapsuleRim;
        var bar = UiKit.Image("Bar", container.Transform,
            new Spot(new(0, 0.5f), new(12, 0), new(BarWidth, BarHeight)), Shapes.Capsule);
        bar.color = Palette.Gold;
        bar.type = ImageType.Sliced;
        bar.borderScale = BarHeight / 2 / Shapes.CapsuleRim;
        var text = UiKit.Text("Text", container.Transform, Spot.Center(0, 90, 500, 70), "LOADING", 64);
        text.autoFit = false;

        root.With<LoadingManager>(manager =>
        {
            manager.panel = panel;
            manager.loadingContainer = container;
            manager.loadingBar = bar;
            manager.loadingText = text;
        });
        if (warm)
            root.With<Warmer>();
    }

    /// <summary>Spins the title's blade on real time, as if just thrown, whatever the game's clock does.</summary>
    private sealed class Twirl : Component
    {
        private const float DegreesPerSecond = -400;

        protected override void Update() => Transform.LocalRotation *=
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.UnscaledDeltaTime * DegreesPerSecond * MathF.PI / 180);
    }

    /// <summary>Gets the first busy frames' work done while the bar runs: the physics, the sounds and the templates.</summary>
    private sealed class Warmer : Component
    {
        protected override void Start()
        {
            // Sounds are plain numbers, made off the frame loop; the physics must warm up on it.
            Task.Run(MainScene.Sounds.Warm).Forget();
            Delays.After(0.1f, Physics.WarmUp, SceneObject).Forget();
            Delays.After(0.1f, CodeWarmUp.BuildTemplates, SceneObject).Forget();
            Delays.After(0.1f, () => Util.Store.Rehearse(GlobalVariable.GameData), SceneObject).Forget();
        }
    }
}
