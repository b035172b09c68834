namespace Carom.Services;

public sealed partial class AdStageSystem
{
    private static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.75f);
    private static readonly Color Paper = Color.Hex(0xf4f1ff);
    private static readonly Color Gold = Color.Hex(0xffc93c);

    protected override void Draw(DrawList list)
    {
        if (Stage is not { } stage)
            return;
        var realNow = Clock.Current?.RealTime ?? 0;
        foreach (var surface in stage.Surfaces)
        {
            if (surface.Expanded && surface.Visible)
                list.AddSprite(null, Matrix3x2.Identity, Vector2.Zero, list.ScreenSize, Dim);
        }

        // Asked for but not yet on screen: the screen is already the ad's, so nothing below reacts.
        if (stage.FullScreen is { Visible: false })
            list.AddSprite(null, Matrix3x2.Identity, Vector2.Zero, list.ScreenSize, Dim);
        foreach (var surface in stage.Surfaces)
        {
            if (!surface.Visible)
                continue;
            list.AddSprite(HouseAdArt.For(surface), Matrix3x2.Identity, surface.Min, surface.Size, Color.White);
            if (surface.Kind == AdSurfaceKind.Rewarded)
                DrawRewardState(list, surface, realNow);
        }
    }

    private static void DrawRewardState(DrawList list, AdSurface surface, double realNow)
    {
        var left = surface.RewardLeft(realNow);
        var text = surface.RewardEarned ? "REWARD EARNED" : $"REWARD IN {(int)MathF.Ceiling(left)}";
        var colour = surface.RewardEarned ? Gold : Paper;
        var sprite = StrokeFont.Line(text, colour);
        const float height = 64;
        var width = height * sprite.Size.X / sprite.Size.Y;
        var at = new Vector2(surface.Min.X + (surface.Size.X - width) / 2, surface.Max.Y - 120 - height);
        list.AddSprite(sprite, Matrix3x2.Identity, at, new(width, height), Color.White);
        if (!surface.RewardEarned)
        {
            var hint = StrokeFont.Line("CLOSING NOW GIVES NO REWARD", Paper);
            var hintWidth = 30 * hint.Size.X / hint.Size.Y;
            var hintAt = new Vector2(surface.Min.X + (surface.Size.X - hintWidth) / 2, at.Y - 60);
            list.AddSprite(hint, Matrix3x2.Identity, hintAt, new(hintWidth, 30), Color.White.WithAlpha(0.8f));
        }
    }
}
