/*
 * Looks up one row of positions and scale for the screen's shape and applies it to whichever of
 * the two groups is assigned; a shape without a row keeps the scene's own layout.
 */
using Carom.Utils;

namespace Carom.Ui;

/// <summary>Moves and scales the home screen's two groups for the wider screen shapes, once, at creation.</summary>
public sealed class AspectRatio : Component
{
    public SceneObject? homeMenuContainer;
    public SceneObject? homeButtonGroups;

    protected override void Awake()
    {
        (float Menu, float Buttons, float Scale)? row = Util.GetScreenAspectRatio() switch
        {
            ScreenAspectRatio.AR16By9 => (517, 325, 0.8f),
            ScreenAspectRatio.AR18By9 => (626, 274, 0.9f),
            ScreenAspectRatio.AR16By10 => (440, 368, 0.75f),
            _ => null,
        };
        if (row is not { } place)
            return;
        if (homeMenuContainer != null)
            homeMenuContainer.RectTransform().anchoredPosition = new Vector2(0, place.Menu);
        if (homeButtonGroups == null)
            return;
        // For AR18By9 the buttons go to (0, 274) at 0.9 scale, the menu to (0, 626). Only the
        // buttons are scaled.
        homeButtonGroups.RectTransform().anchoredPosition = new Vector2(0, place.Buttons);
        homeButtonGroups.Transform.LocalScale = new Vector3(place.Scale, place.Scale, 1);
    }
}
