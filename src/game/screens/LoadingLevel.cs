/*
 * Runs the timed cover shown while a level loads. Play starts a sequence that calls Show, waits
 * for the logo to grow plus an extra idle time, invokes the load callback, holds briefly and calls
 * Close. Tweens drive the logo and the mask through small setters, while isShowing decides whether
 * LateUpdate ties the mask to the logo or leaves it to the closing tween. Closed ends the run: it
 * switches the object off and then invokes CloseAction.
 */
using Carom.Utils;

namespace Carom.Ui;

/// <summary>
/// The overlay that covers the screen while a level is set up under it: the hero's logo grows in, the load runs
/// behind it, then the logo flares and the mask widens to give the level back. While it is up it takes every press.
/// </summary>
public sealed class LoadingLevel : Component
{
    private const float CloseHold = 0.2f;
    private const float ShownLogoScale = 1.1f;
    private const float FlareLogoScale = 1.5f;
    private const float OpenMaskScale = 15;
    /// <summary>
    /// Both shares are fractions of closeDuration: at the default 0.2 seconds the logo fades in
    /// 0.03 and flares over 0.1, inside the mask's full 0.2.
    /// </summary>
    private const float LogoFadeShare = 0.15f;
    private const float LogoFlareShare = 0.5f;

    public Sprite[] umbraneSprites = [];
    public Sprite[] kestronSprites = [];
    public Sprite[] zorviaSprites = [];
    public Sprite[] tarvelSprites = [];
    public UiImage? logo;
    public Curve scaleCurve = Curve.EaseInOut();
    public Curve fadeCurve = Curve.EaseInOut();
    public RectTransform? maskRectTransform;
    public RectTransform? logoRectTransform;
    public float showDuration = 0.65f;
    public float closeDuration = 0.2f;

    /// <summary>Runs after every close, once the overlay is off; the caller sets it and nothing clears it.</summary>
    public Action? CloseAction;

    private bool isShowing;

    public bool IsUp => SceneObject.ActiveSelf;

    /// <summary>
    /// The load waits for showDuration plus idleTime: with 0.65 and an idle time of 0.5, it runs
    /// after 1.15 seconds.
    /// </summary>
    public void Play(float idleTime, Action? LoadAction)
    {
        SceneObject.SetActive(true);
        PlaySequence(idleTime, LoadAction).Forget();
    }

    public void Show()
    {
        if (Util.GetCurrentHeroGameData() is { } hero && logo != null)
        {
            var sprites = hero.Hero switch
            {
                Hero.Umbrane => umbraneSprites,
                Hero.Kestron => kestronSprites,
                Hero.Tarvel => tarvelSprites,
                Hero.Zorvia => zorviaSprites,
                _ => throw new ArgumentOutOfRangeException(nameof(hero), hero.Hero, "No logos for this hero"),
            };
            // A skin id outside the hero's array leaves the logo with the sprite it already had.
            if (hero.CurrentSkinId >= 0 && hero.CurrentSkinId < sprites.Length)
                logo.sprite = sprites[hero.CurrentSkinId];
        }

        SceneObject.SetActive(true);
        if (logoRectTransform != null)
        {
            logoRectTransform.Transform.LocalScale = Vector3.Zero;
            Tweens.Float(SceneObject, 0, ShownLogoScale, showDuration, SetLogoScale).SetEase(scaleCurve);
        }

        if (logo != null)
        {
            logo.color = Color.White.WithAlpha(0);
            Tweens.Float(SceneObject, 0, 1, showDuration, SetLogoAlpha).SetEase(fadeCurve);
        }

        isShowing = true;
    }

    public void Close()
    {
        if (logo != null)
        {
            logo.color = Color.White;
            Tweens.Float(SceneObject, 1, 0, closeDuration * LogoFadeShare, SetLogoAlpha).SetEase(fadeCurve);
        }

        if (logoRectTransform != null)
        {
            logoRectTransform.Transform.LocalScale = Vector3.One;
            Tweens.Float(SceneObject, 1, FlareLogoScale, closeDuration * LogoFlareShare, SetLogoScale);
        }

        // The mask's tween is the longest of the three, so its completion ends the close; without
        // a mask, Closed runs at once.
        if (maskRectTransform != null)
        {
            maskRectTransform.Transform.LocalScale = Vector3.One;
            Tweens.Float(SceneObject, 1, OpenMaskScale, closeDuration, SetMaskScale).OnComplete(Closed);
        }
        else
            Closed();

        // From here LateUpdate must stop copying the logo's scale, or it would overwrite the
        // mask's widening to 15 with the logo's, which ends at 1.5.
        isShowing = false;
    }

    protected override void LateUpdate()
    {
        if (isShowing && maskRectTransform != null && logoRectTransform != null)
            maskRectTransform.Transform.LocalScale = logoRectTransform.Transform.LocalScale;
    }

    private async Task PlaySequence(float idleTime, Action? load)
    {
        Show();
        await Delays.Seconds(showDuration + idleTime, SceneObject);
        load?.Invoke();
        await Delays.Seconds(CloseHold, SceneObject);
        Close();
    }

    private void Closed()
    {
        // Switched off first, so CloseAction already finds IsUp false.
        SceneObject.SetActive(false);
        CloseAction?.Invoke();
    }

    private void SetLogoScale(float scale) => logoRectTransform?.Transform.LocalScale = new Vector3(scale);

    private void SetMaskScale(float scale) => maskRectTransform?.Transform.LocalScale = new Vector3(scale);

    private void SetLogoAlpha(float alpha) => logo?.color = Color.White.WithAlpha(alpha);
}
