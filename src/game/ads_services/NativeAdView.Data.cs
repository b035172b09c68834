/*
 * Copies a native ad's assets into a view's widgets; NativeAdView uses it for its house ad.
 * SetupData skips widgets the view does not have and leaves each of the others to a helper that
 * sets its content and switches its object on or off.
 */
namespace Carom;

public sealed partial class NativeAdView
{
    private const float MaxStars = 5;

    /// <summary>Fills the view's widgets from an ad's assets, hiding those the ad has nothing for.</summary>
    public static void SetupData(NativeAdView view, NativeAdData data)
    {
        if (view.adChoicesLogoImage != null)
            SetPicture(view.adChoicesLogoImage, data.adchoicesLogoTexture);
        if (view.iconImage != null)
            SetPicture(view.iconImage, data.iconTexture);
        if (view.headlineText != null)
            SetText(view.headlineText, data.headlineText);
        if (view.advertiserText != null)
            SetText(view.advertiserText, data.advertiserText);
        if (view.bodyText != null)
            SetText(view.bodyText, data.bodyText);
        if (view.callToActionText != null)
        {
            // A missing call to action hides the whole button, not just its label as SetText
            // would.
            if (data.callToActionText != null)
                SetText(view.callToActionText, data.callToActionText);
            else
                view.buttonCta?.SceneObject.SetActive(false);
        }

        if (view.rateScoreText != null)
            SetRating(view, data.starRating);
        if (view.storeText != null)
            SetText(view.storeText, data.storeText);
        if (view.priceText != null)
            SetText(view.priceText, data.priceText);
    }

    private static void SetPicture(AdPicture widget, Sprite? picture)
    {
        // With no picture the old sprite stays in the widget, but its object is switched off
        // below.
        if (picture != null)
            widget.sprite = picture;
        widget.SceneObject.SetActive(picture != null);
    }

    // An empty text counts as present: only a missing one hides its widget.
    private static void SetText(AdLabel widget, string? text)
    {
        if (text != null)
            widget.text = text;
        widget.SceneObject.SetActive(text != null);
    }

    private static void SetRating(NativeAdView view, float rating)
    {
        var label = view.rateScoreText!;
        // Accepts ratings above 0 and up to 5. Zero, which is also the value of an unset rating,
        // negatives, larger numbers and NaN fail the pattern and hide the score.
        if (rating is not (> 0 and <= MaxStars))
        {
            label.SceneObject.SetActive(false);
            return;
        }

        label.text = rating.ToString("0.0");
        label.SceneObject.SetActive(true);
        if (view.fiveStartImages is not { } stars)
            return;
        var whole = (int)rating;
        // Full stars come first: a rating of 4.3 has a whole part of 4 and paints stars 0 to 3
        // solid white.
        for (var index = 0; index < whole && index < stars.Length; index++)
            stars[index].color = Color.White;
        // The next star shows the remainder as opacity: 4.3 gives star 4 an alpha of about 0.3. A
        // rating of 5 has no next star, and the length test covers views with fewer images.
        if (whole <= 4 && whole < stars.Length)
            stars[whole].color = Color.White.WithAlpha(rating - whole);
    }
}
