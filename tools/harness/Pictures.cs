using Carom.Desktop;

namespace Carom.Tools.Harness;

/// <summary>Draws what a harness's game shows with the game's own GL renderer, off screen.</summary>
public sealed class Pictures : IDisposable
{
    private readonly OffscreenRenderer _renderer = new();
    private readonly DrawList _list = new();

    public int DrawCalls { get; private set; }

    public double FrameMs => _renderer.FrameMs;

    /// <summary>The GL renderer itself, for counts of what it keeps.</summary>
    public GlRenderer Renderer => _renderer.Renderer;

    /// <summary>Draws the frame as it is now, at the given size of picture.</summary>
    public void Draw(GameHarness game, int width = 540, int height = 960)
    {
        game.Runtime.Draw(_list);
        DrawCalls = _list.Commands.Length;
        _renderer.Render(_list, Camera.Main?.backgroundColor ?? Color.Black, width, height);
    }

    public void Save(string path) => _renderer.SavePng(path);

    public byte[] Pixels() => _renderer.ReadPixels();

    public void Dispose() => _renderer.Dispose();
}
