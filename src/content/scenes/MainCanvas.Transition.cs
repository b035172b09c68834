using Carom.Ui;

namespace Carom.Content;

public sealed partial class MainCanvas
{
    private const float LogoSide = 520;

    /// <summary>The level transition, on a canvas of its own over everything, taking every press while it is up.</summary>
    private LoadingLevel BuildTransition()
    {
        var canvas = UiKit.Canvas("Transition", TransitionOrder);
        UiKit.Image(canvas, null, Palette.Night, raycastTarget: true);
        var mask = UiKit.Image("Mask", canvas.Transform, Spot.Center(0, 0, LogoSide, LogoSide), Shapes.Disc(Palette.Dusk));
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
