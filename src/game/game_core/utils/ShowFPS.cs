namespace Carom.Utils;

/// <summary>A debug overlay with the frame rate, measured over each second, at the top of the screen.</summary>
public sealed class ShowFPS : Component
{
    private const int Offset = 15;

    private static TextStyle? _whiteStyle;
    private static TextStyle? _blackStyle;

    private float _counter;
    private int _frames;
    private float _fps;

    /// <summary>
    /// Draws an outlined label for this frame: the text in black shifted a pixel each way, then in white, in the
    /// screen less the offsets on every side, placed by the anchor.
    /// </summary>
    public static void DrawText(string text, TextAnchor anchor, int offsetX, int offsetY)
    {
        if (text.Length == 0)
            return;
        _whiteStyle ??= new TextStyle(50, Color.White);
        _blackStyle ??= new TextStyle(20, Color.Black);
        var size = Screen.Size - new Vector2(2 * offsetX, 2 * offsetY);
        var at = new Vector2(offsetX, offsetY) + size * anchor.Fraction();
        foreach (var shift in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, -Vector2.UnitY, Vector2.UnitY])
            DebugLabel.Show(text, at + shift, _blackStyle.Size, anchor, _blackStyle.Color);
        DebugLabel.Show(text, at, _whiteStyle.Size, anchor, _whiteStyle.Color);
    }

    protected override void Update()
    {
        _counter += Time.DeltaTime;
        _frames++;
        if (_counter >= 1)
        {
            _fps = _frames / _counter;
            (_counter, _frames) = (0, 0);
        }
    }

    // The overlay is drawn after every other step of the frame, as an interface pass would be.
    protected override void LateUpdate()
    {
        if (_fps > 0)
            DrawText($"FPS: {MathF.Round(_fps)}", TextAnchor.UpperCenter, Offset, Offset);
    }

    /// <summary>A label's size in screen pixels and its colour.</summary>
    private sealed record TextStyle(float Size, Color Color);
}
