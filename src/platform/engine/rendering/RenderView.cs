namespace Carom.Engine;

/// <summary>What a renderer needs to know of the camera while it draws.</summary>
public readonly struct RenderView(Matrix4x4 worldToScreen, float pixelsPerUnit, Vector2 screenSize)
{
    /// <summary>From the world to screen pixels; z is the distance in front of the camera, in world units.</summary>
    public Matrix4x4 WorldToScreen { get; } = worldToScreen;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector2 ScreenSize { get; } = screenSize;

    public Vector3 ToScreen(Vector3 world) => Vector3.Transform(world, WorldToScreen);

    /// <summary>Whether a box, already in screen space, reaches into the picture and lies in front of the camera.</summary>
    public bool Sees(RenderBounds screen) =>
        screen.Max.Z >= 0 && screen.Max.X >= 0 && screen.Max.Y >= 0 &&
        screen.Min.X <= ScreenSize.X && screen.Min.Y <= ScreenSize.Y;

    /// <summary>The flat part of a matrix from some space to the screen: it drops what lies along z.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 toScreen) =>
        new(toScreen.M11, toScreen.M12, toScreen.M21, toScreen.M22, toScreen.M41, toScreen.M42);
}
