using Carom.Ui;

namespace Carom.Content;

public sealed partial class MainCanvas
{
    private const float LogoSide = 520;
    private const float CoverScale = 45;

    /// <summary>The level transition, on a canvas of its own over everything, taking every press while it is up.</summary>
    private LoadingLevel BuildTransition()
    {
        var canvas = UiKit.Canvas("Transition", TransitionOrder);
        // Unseen, it takes every press while the overlay is up, however small or open the cover is.
        UiKit.Image(canvas, null, Palette.Night.WithAlpha(0), raycastTarget: true);
        // The cover is drawn outside a round mask that grows with the logo and then widens past the screen's
        // corners, so the level shows through an opening iris. It is the mask's child, and so large that it covers
        // the screen from a tenth of the mask's size on.
        var mask = UiKit.Image("Mask", canvas.Transform, Spot.Center(0, 0, LogoSide, LogoSide), Shapes.Disc(Palette.Dusk));
        mask.SceneObject.AddComponent<UiMask>().showMaskGraphic = false;
        var coverSide = LogoSide * CoverScale;
        var cover = UiKit.Node("Cover", mask.Transform, Spot.Center(0, 0, coverSide, coverSide));
        cover.With<InvertedMaskImage>(image =>
        {
            image.color = Palette.Night;
            image.raycastTarget = true;
        });
        var logo = UiKit.Image("Logo", canvas.Transform, Spot.Center(0, 0, LogoSide, LogoSide), Icons.Crosshair);
        logo.preserveAspect = true;
        static Sprite[] Logos(Hero hero) => [.. SkinArt.Logos(hero)];
        canvas.With<LoadingLevel>(transition =>
        {
            transition.umbraneSprites = Logos(Hero.Umbrane);
            transition.kestronSprites = Logos(Hero.Kestron);
            transition.tarvelSprites = Logos(Hero.Tarvel);
            transition.zorviaSprites = Logos(Hero.Zorvia);
            transition.logo = logo;
            transition.logoRectTransform = logo.RectTransform;
            transition.maskRectTransform = mask.RectTransform;
        });
        return canvas.GetComponent<LoadingLevel>()!;
    }
}
