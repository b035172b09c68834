namespace Carom;

/// <summary>
/// An invisible placeholder in the interface: while it is enabled, the medium rectangle is shown centred on it and
/// scaled to fit inside it.
/// </summary>
public sealed class MrecProxyImage : Component
{
    private const float MrecWidthDp = 300;
    private const float MrecHeightDp = 250;

    public SceneObject? canvas;

    private AdPicture? image;
    private AdRect? rectTransform;
    private AdRect? canvasRectTransform;

    public static Vector2 GetMrecSizeInPx()
    {
        var density = Services.ServiceHub.Mediation.ScreenDensity;
        return new(MrecWidthDp * density, MrecHeightDp * density);
    }

    /// <summary>Screen pixels in one unit of a canvas that scales with the screen.</summary>
    public static float ScreenToCanvasScale(AdCanvasScaler scaler) => scaler.ScaleFactor();

    public void ReplicateSizeAndPosition()
    {
        if (rectTransform == null || canvasRectTransform == null)
            return;
        var mrec = GetMrecSizeInPx();
        var ratio = Screen.Width / canvasRectTransform.size.X;
        var scale = rectTransform.Scale;
        var w = ratio * scale.X * rectTransform.size.X;
        var h = ratio * scale.Y * rectTransform.size.Y;
        var pivot = rectTransform.pivot;
        var centre = rectTransform.ScreenPivot * ratio + new Vector2(w * (0.5f - pivot.X), h * (0.5f - pivot.Y));
        var left = centre.X - mrec.X / 2;
        var top = Screen.Height - (centre.Y + mrec.Y / 2);
        var ads = AdsManager.Instance;
        ads.UpdateMrecPositionAndSize(mrec.X, mrec.Y, left, top);
        ads.UpdateMrecScale(MathF.Min(w / mrec.X, h / mrec.Y));
    }

    protected override void Awake()
    {
        image = GetComponent<AdPicture>();
        rectTransform = GetComponent<AdRect>();
        canvasRectTransform = canvas?.GetComponent<AdRect>();
        if (image != null)
            image.color = Color.Clear;
    }

    protected override void OnEnable()
    {
        AdsManager.Instance.ShowMrec();
        ReplicateSizeAndPosition();
    }

    protected override void OnDisable() => AdsManager.Instance.HideMrec();
}
