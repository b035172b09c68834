namespace Carom.Engine;

/// <summary>
/// An orthographic camera looking along its own +z. The game screen's pixels have their origin at the bottom left;
/// <see cref="OrthographicSize"/> is half the height of the view in world units.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = [];

    public float orthographicSize = 7;
    public Color backgroundColor = Color.Black;

    /// <summary>The camera that the game sees through: the first one enabled.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Live)
            {
                if (camera.Exists())
                    return camera;
            }

            return null;
        }
    }

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value;
    }

    /// <summary>Screen pixels in one world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2 * orthographicSize);

    /// <summary>From the world to screen pixels; z is the distance in front of the camera.</summary>
    public Matrix4x4 WorldToScreen
    {
        get
        {
            var scale = PixelsPerUnit;
            var toScreen = Matrix4x4.CreateScale(scale, scale, 1) *
                Matrix4x4.CreateTranslation(Screen.Width / 2, Screen.Height / 2, 0);
            return Transform.WorldToLocal * toScreen;
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreen);

    /// <summary>The point under a screen pixel, <c>screen.Z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var scale = PixelsPerUnit;
        var local = new Vector3((screen.X - Screen.Width / 2) / scale, (screen.Y - Screen.Height / 2) / scale, screen.Z);
        return Transform.TransformPoint(local);
    }

    /// <summary>A ray from the camera's near side through a screen pixel, along the camera's view.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen) =>
        (ScreenToWorldPoint(new(screen, 0)), Transform.Forward);

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
