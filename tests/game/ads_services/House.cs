/*
 * Builds a native ad view with its labels, button and five stars filled in, and a house ad as its
 * fallback, so tests can load or fill a view without a scene.
 */
namespace Carom.Tests.Game.AdsServices;

/// <summary>A native view with every widget, and a house ad behind it.</summary>
internal static class House
{
    public static NativeAdView View(out SceneObject root, string url = "https://example.org")
    {
        root = new SceneObject("native");
        // Kept inactive until the fields are set, so that anything run on activation finds the
        // view complete.
        root.SetActive(false);
        var view = root.AddComponent<NativeAdView>();
        view.key = "icon_a";
        // Loading is left to the test, which calls LoadAd or SetupData itself.
        view.loadOnAwake = false;
        view.container = new SceneObject("container", root.Transform);
        view.headlineText = Label(view.container, "headline");
        view.bodyText = Label(view.container, "body");
        view.advertiserText = Label(view.container, "advertiser");
        view.callToActionText = Label(view.container, "cta text");
        view.rateScoreText = Label(view.container, "rating");
        view.buttonCta = new SceneObject("cta", view.container.Transform).AddComponent<AdButton>();
        view.fiveStartImages =
        [
            .. Enumerable.Range(0, 5).Select(index =>
            {
                var star = new SceneObject($"star {index}", view.container.Transform).AddComponent<AdPicture>();
                // Stars start at the faint alpha that NativeAdTests expects of an unfilled star.
                star.color = Color.White.WithAlpha(0.2f);
                return star;
            }),
        ];
        // Body and advertiser texts are left unset, and the 4.5 rating needs a partly filled fifth
        // star.
        view.fallbackDataObject = new NativeAdViewSO
        {
            url = url,
            data = new NativeAdData { headlineText = "CAROM", callToActionText = "PLAY", starRating = 4.5f },
        };
        root.SetActive(true);
        return view;
    }

    private static AdLabel Label(SceneObject parent, string name) =>
        new SceneObject(name, parent.Transform).AddComponent<AdLabel>();
}
