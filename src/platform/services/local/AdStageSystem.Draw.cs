/*
 * Paints the stage's ads from back to front, with the thank-you card last. Draw makes separate
 * passes: a dimmed screen for each open banner, the banners themselves, the full-screen ads, then
 * the card. HouseAdArt supplies the pictures, while what changes from frame to frame, such as the
 * reward countdown and the card's size and fade, is worked out here. Drawing only reads the stage;
 * HandlePointer ticks it and acts on presses. Positions are in screen pixels from the bottom left.
 */
namespace Carom.Services;

public sealed partial class AdStageSystem
{
    private static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.75f);
    private static readonly Color Paper = Color.Hex(0xf4f1ff);
    private static readonly Color Gold = Color.Hex(0xffc93c);
    private static readonly Color Ink = Color.Hex(0x1b1633);
    private static readonly Vector2 ThanksSize = new(820, 220);

    private const float ThanksPop = 0.3f;
    private const float ThanksFade = 0.35f;

    protected override void Draw(DrawList list)
    {
        if (Stage is not { } stage)
            return;
        var realNow = Clock.Current?.RealTime ?? 0;
        // Dimming has a pass of its own so that it lies beneath all the banners, even those
        // earlier in the list than the open one.
        foreach (var surface in stage.Surfaces)
        {
            if (surface.Expanded && surface.Visible)
                list.AddSprite(null, Matrix3x2.Identity, Vector2.Zero, list.ScreenSize, Dim);
        }

        foreach (var surface in stage.Surfaces)
        {
            if (surface.Visible && !surface.IsFullScreen)
                DrawSurface(list, surface, realNow);
        }

        // Full-screen ads lie above every banner, whenever the banner came. One asked for but not yet on screen
        // already has the screen, so nothing below reacts.
        foreach (var surface in stage.FullScreens)
        {
            if (surface.Visible)
                DrawSurface(list, surface, realNow);
            else
                list.AddSprite(null, Matrix3x2.Identity, Vector2.Zero, list.ScreenSize, Dim);
        }

        if (stage.Thanks is { } thanks)
            DrawThanks(list, thanks, realNow);
    }

    private static void DrawSurface(DrawList list, AdSurface surface, double realNow)
    {
        list.AddSprite(HouseAdArt.For(surface), Matrix3x2.Identity, surface.Min, surface.Size, Color.White);
        if (surface.Kind == AdSurfaceKind.Rewarded)
            DrawRewardState(list, surface, realNow);
    }

    private static void DrawRewardState(DrawList list, AdSurface surface, double realNow)
    {
        if (Font.Default is not { } font)
            return;
        var left = surface.RewardLeft(realNow);
        // Rounded up, so 4.2 seconds left reads 5; a 0 can show only until a tick marks the reward
        // as earned.
        var text = surface.RewardEarned ? "REWARD EARNED" : $"REWARD IN {(int)MathF.Ceiling(left)}";
        var look = Look(font, surface.RewardEarned ? Gold : Paper, 0.17f, 0.075f);
        const float height = 56;
        // Y grows upwards, so the line's middle is 120 + 28 = 148 pixels below the ad's top edge,
        // and the hint's is 70 lower still.
        var centre = new Vector2(surface.Min.X + surface.Size.X / 2, surface.Max.Y - 120 - height / 2);
        font.DrawLine(list, text, look, centre, height, surface.Size.X * 0.6f, Color.White);
        if (surface.RewardEarned)
            return;
        var hint = Look(font, Paper, 0.13f, 0.05f);
        font.DrawLine(list, "Closing now gives no reward", hint, centre - new Vector2(0, 70), 28,
            surface.Size.X * 0.7f, Color.White.WithAlpha(0.85f));
    }

    // The card drops in with a bounce near the top of the screen, and fades as its time runs out.
    private static void DrawThanks(DrawList list, AdNotice thanks, double realNow)
    {
        var elapsed = thanks.Progress(realNow) * thanks.Seconds;
        var grow = Ease.OutBack.Apply(Math.Clamp(elapsed / ThanksPop, 0, 1));
        var fade = Math.Clamp((thanks.Seconds - elapsed) / ThanksFade, 0, 1);
        var size = new Vector2(MathF.Min(ThanksSize.X, list.ScreenSize.X * 0.9f), ThanksSize.Y);
        var centre = new Vector2(list.ScreenSize.X / 2, list.ScreenSize.Y * 0.8f);
        // Grows from 60% of full size: a card 820 wide starts at 492.
        var shown = size * (0.6f + 0.4f * grow);
        // The picture is asked for at full size and only stretched to the shown one, so the pop
        // reuses one cached sprite instead of making another at each step.
        list.AddSprite(HouseAdArt.Thanks(thanks, size), Matrix3x2.Identity, centre - shown / 2, shown,
            Color.White.WithAlpha(fade));
    }

    // The same shares of the font size as the game's own labels and titles.
    private static TextLook Look(Font font, Color fill, float weight, float outline) =>
        new(fill, weight * font.Em, outline * font.Em, Ink);
}
