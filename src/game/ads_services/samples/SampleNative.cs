/*
 * Builds native-ad views out of SampleWidgets pieces and hands each piece to the field of
 * NativeAdView or NativeAdViewEngage that drives it. View makes one card, and Engage puts two such
 * cards, a countdown label and a close button in a popup. Both build under an inactive root; View
 * switches its root on at the end, while Engage leaves the popup off. Positions count from the
 * parent's bottom left corner unless an anchor is set.
 */
namespace Carom;

/// <summary>The native-ad views of the samples: a card with a house ad, and the engage popup of two of them.</summary>
internal static class SampleNative
{
    /// <summary>
    /// The offsets in View are worked out for this size, so a change here means checking them too.
    /// </summary>
    private static readonly Vector2 CardSize = new(900, 220);

    private static readonly Sprite Star = Sprite.FromSvg("sample star", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 24">
        <path d="M12 2 L14.9 8.6 L22 9.3 L16.6 14 L18.2 21 L12 17.3 L5.8 21 L7.4 14 L2 9.3 L9.1 8.6 Z"
        fill="#ffc93c" stroke="#1b1633" stroke-width="1.6" stroke-linejoin="round"/></svg>
        """);

    /// <summary>
    /// Makes a new object at each call, so the two engage views do not share their data.
    /// </summary>
    public static NativeAdViewSO HouseAd() => new()
    {
        url = "https://example.org/carom",
        data = new NativeAdData
        {
            headlineText = "CAROM: BANK THE BLADE",
            bodyText = "112 PUZZLES, FOUR HEROES",
            advertiserText = "HOUSE AD",
            callToActionText = "PLAY",
            starRating = 4.6f,
        },
    };

    /// <summary>A native view with its widgets laid out in a card, showing the house ad until it has an ad.</summary>
    public static SceneObject View(string name, Vector2 at, NativeAdViewSO houseAd, Transform? parent = null)
    {
        var root = SampleWidgets.Rect(name, parent, at, CardSize);
        // Stays off until the fields below are filled, so nothing that runs on activation meets a
        // half-wired view.
        root.SetActive(false);
        var view = root.AddComponent<NativeAdView>();
        view.key = "icon_a";
        view.placement = name;
        view.fallbackDataObject = houseAd;
        var card = SampleWidgets.Panel("container", root.Transform, Vector2.Zero, CardSize, AdPalette.Paper);
        // With this anchor, a zero position and the default centre pivot, the card sits centred on
        // its root.
        card.GetComponent<AdRect>()!.anchor = new(0.5f, 0.5f);
        view.container = card;
        // Measured from the card's top left corner once anchored: x runs from 18 to 102, and y
        // from 163 to 209 of the card's 220.
        var badge = SampleWidgets.Panel("ad badge", card.Transform, new(60, -34), new(84, 46), AdPalette.Gold);
        Anchor(badge, 0, 1);
        SampleWidgets.Label("AD", badge.Transform, Vector2.Zero, new(60, 30), 26, AdPalette.Ink).
            GetComponent<AdRect>()!.anchor = new(0.5f, 0.55f);
        view.adAttribution = badge;
        view.headlineText = Text(card, "headline", new(130, 150), 40, AdPalette.Ink);
        view.bodyText = Text(card, "body", new(130, 98), 30, AdPalette.Violet);
        view.advertiserText = Text(card, "advertiser", new(130, 52), 24, AdPalette.Night);
        view.rateScoreText = Text(card, "rating", new(600, 52), 24, AdPalette.Night);
        view.fiveStartImages = Stars(card);
        // Anchored to the middle of the right edge, the button spans x 700 to 880 and y 65 to 155,
        // so its bottom just meets the top of the star row at 65.
        var cta = SampleWidgets.Button("PLAY", card.Transform, new(-110, 0), new(180, 90), AdPalette.Leaf, static () => { });
        Anchor(cta, 1, 0.5f);
        view.buttonCta = cta.GetComponent<AdButton>();
        // Finds the label that SampleWidgets.Button placed under the button.
        view.callToActionText = cta.GetComponentInChildren<AdLabel>();
        root.SetActive(true);
        return root;
    }

    /// <summary>The engage popup, hidden until asked for, with its two views and a close button after a countdown.</summary>
    public static void Engage()
    {
        var popup = SampleWidgets.Rect("NativeAdViewEngage", null, new(540, 300), new(960, 560), new(0.5f, 0));
        // View switches its own root on, yet the cards stay undrawn and unclickable while this
        // parent is off, since AdWidgetSystem stops at an inactive object.
        popup.SetActive(false);
        var engage = popup.AddComponent<NativeAdViewEngage>();
        engage.rectTransform = popup.GetComponent<AdRect>();
        popup.GetComponent<AdRect>()!.anchor = new(0.5f, 0);
        // Made before the other children so that it is drawn beneath them; (480, 280) is the
        // centre of the 960 by 560 popup.
        SampleWidgets.Panel("sheet", popup.Transform, new(480, 280), new(960, 560), AdPalette.Night);
        // At a height of 220 the cards cover y 290 to 510 and 50 to 270, which leaves 20 between
        // them.
        engage.nativeAdViews =
        [
            View("engage 1", new(480, 400), HouseAd(), popup.Transform).GetComponent<NativeAdView>()!,
            View("engage 2", new(480, 160), HouseAd(), popup.Transform).GetComponent<NativeAdView>()!,
        ];
        engage.textCoutdown = SampleWidgets.Label("5", popup.Transform, new(900, 520), new(60, 60), 48, AdPalette.Paper);
        // Shares the countdown's centre and is larger, so it covers the label when both are
        // active.
        engage.buttonClose = SampleWidgets.Button("X", popup.Transform, new(900, 520), new(80, 80), AdPalette.Violet,
            engage.Close).GetComponent<AdButton>();
    }

    private static AdLabel Text(SceneObject card, string name, Vector2 at, float size, Color colour)
    {
        var label = SampleWidgets.Label("", card.Transform, at, new(560, size * 1.2f), size, colour);
        // Label names its object after the text, which is empty here, so the object gets a telling
        // name instead.
        label.SceneObject.Name = name;
        var rect = label.GetComponent<AdRect>()!;
        // Holding the box at its left edge makes x its left side: the headline's box runs from 130
        // to 690.
        rect.pivot = new(0, 0.5f);
        return label;
    }

    private static AdPicture[] Stars(SceneObject card)
    {
        var stars = new AdPicture[5];
        for (var index = 0; index < stars.Length; index++)
        {
            var star = SampleWidgets.Rect($"star {index}", card.Transform, new(680 + index * 30, 52), new(26, 26));
            star.With<AdPicture>(picture =>
            {
                picture.sprite = Star;
                picture.color = Color.White.WithAlpha(0.25f);
                // The lambda reads the loop's own index when it runs, so With has to call it
                // before the loop moves on.
                stars[index] = picture;
            });
        }

        return stars;
    }

    private static void Anchor(SceneObject target, float x, float y) =>
        target.GetComponent<AdRect>()!.anchor = new(x, y);
}
