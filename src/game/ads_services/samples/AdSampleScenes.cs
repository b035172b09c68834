/*
 * Register ties each scene name to the method that builds it. Both builders create the component
 * that handles the clicks first, because the buttons are bound to its methods, then lay the
 * backdrop with its log line and finish with Column. The first scene also gets a native view, the
 * engage popup and a medium rectangle's placeholder, two of which are handed to the flow component
 * as scroll1 and scroll2.
 */
namespace Carom;

/// <summary>
/// The two scenes that exercise the ad layer on its own, "GameFlowA" and "StarterExample": a column of buttons,
/// a line of what the ad layer last said, and, in the first, a native view and a medium rectangle's placeholder.
/// </summary>
public static class AdSampleScenes
{
    public const string GameFlowAScene = "GameFlowA";
    public const string StarterExampleScene = "StarterExample";

    private static readonly Vector2 ButtonSize = new(760, 88);
    private const float ColumnTop = 1800;
    /// <summary>
    /// With buttons 88 high, a step of 100 leaves a gap of 12.
    /// </summary>
    private const float ButtonStep = 100;

    public static void Register(Scenes scenes)
    {
        scenes.Register(GameFlowAScene, BuildGameFlowA);
        scenes.Register(StarterExampleScene, BuildStarterExample);
    }

    private static void BuildGameFlowA(Scene scene)
    {
        scene.System<AdWidgetSystem>();
        var root = new SceneObject("GameFlowA");
        var flow = root.AddComponent<GameFlowA>();
        // The ad layer's own scenes are for trying it out, so they show the frame rate.
        root.AddComponent<Utils.ShowFPS>();
        Backdrop();
        var scroll1 = SampleNative.View("scroll1", new(540, 945), SampleNative.HouseAd());
        // As large as the screen; it is the parent of scroll2 and also the canvas that the
        // placeholder's MrecProxyImage works with.
        var canvas = SampleWidgets.Rect("canvas", null, Vector2.Zero, Screen.Size, Vector2.Zero);
        var scroll2 = SampleWidgets.Rect("scroll2", canvas.Transform, new(540, 520), new(600, 500));
        var placeholder = SampleWidgets.Rect("mrec placeholder", scroll2.Transform, Vector2.Zero, new(600, 500));
        // Anchored at the middle with no offset, the placeholder covers scroll2, which has the
        // same size.
        placeholder.GetComponent<AdRect>()!.anchor = new(0.5f, 0.5f);
        placeholder.With<AdPicture>().With<MrecProxyImage>(proxy => proxy.canvas = canvas);
        flow.scroll1 = scroll1;
        flow.scroll2 = scroll2;
        SampleNative.Engage();
        // ENGAGE POPUP is bound to ShowCollapsibleBannerAds, a method name that the other scene
        // uses for its COLLAPSIBLE BANNER button.
        Column(
            ("INTERSTITIAL", AdPalette.Sky, flow.ShowInterAds),
            ("REWARDED", AdPalette.Leaf, flow.ShowRewardAds),
            ("ENGAGE POPUP", AdPalette.Violet, flow.ShowCollapsibleBannerAds),
            ("SHOW BANNER", AdPalette.Sky, flow.ShowBanner),
            ("HIDE BANNER", AdPalette.Sky, flow.HideBanner),
            ("NATIVE VIEW", AdPalette.Night, flow.ToggleScroll1),
            ("MEDIUM RECTANGLE", AdPalette.Night, flow.ToggleScroll2));
    }

    private static void BuildStarterExample(Scene scene)
    {
        scene.System<AdWidgetSystem>();
        var example = new SceneObject("StarterExample").AddComponent<StarterExample>();
        example.SceneObject.AddComponent<Utils.ShowFPS>();
        Backdrop();
        Column(
            ("INTERSTITIAL", AdPalette.Sky, example.ShowInterAds),
            ("REWARDED", AdPalette.Leaf, example.ShowRewardAds),
            ("COLLAPSIBLE BANNER", AdPalette.Violet, example.ShowCollapsibleBannerAds),
            ("SHOW BANNER", AdPalette.Sky, example.ShowBanner),
            ("HIDE BANNER", AdPalette.Sky, example.HideBanner));
    }

    private static void Backdrop()
    {
        var back = SampleWidgets.Rect("backdrop", null, Vector2.Zero, Screen.Size, Vector2.Zero);
        back.With<AdPicture>(picture => picture.color = AdPalette.Night);
        // Starts empty; AdLogLabel fills it with the latest log line above Info level, in capitals
        // and cut to 44 characters. Without the link set on the next line, its Update would return
        // at once.
        var log = SampleWidgets.Label("", back.Transform, new(540, 1110), new(1000, 60), 34, AdPalette.Mint);
        log.SceneObject.With<AdLogLabel>(line => line.label = log);
    }

    private static void Column(params (string Text, Color Fill, Action Click)[] buttons)
    {
        // Positions run downwards from ColumnTop: seven buttons stand at 1800 to 1200. An eighth
        // would land at 1100, on top of the log line at 1110.
        for (var index = 0; index < buttons.Length; index++)
        {
            var (text, fill, click) = buttons[index];
            SampleWidgets.Button(text, null, new(540, ColumnTop - ButtonStep * index), ButtonSize, fill, click);
        }
    }
}
