namespace Carom;

/// <summary>What a native ad shows: its pictures, texts and star rating.</summary>
public sealed class NativeAdData
{
    public Sprite? iconTexture;
    public Sprite? adchoicesLogoTexture;
    public string? headlineText;
    public string? bodyText;
    public string? advertiserText;
    public string? callToActionText;
    public string? storeText;
    public string? priceText;
    public float starRating;
}
