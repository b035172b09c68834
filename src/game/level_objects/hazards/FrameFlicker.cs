namespace Carom.Blocks;

/// <summary>
/// Steps a hazard through its pictures, one shown at a time and the next after a fixed time: how fire and flame
/// jets flicker.
/// </summary>
internal struct FrameFlicker(float seconds)
{
    private float _elapsed;

    public int Frame { get; private set; }

    public readonly void Show(SceneObject[] frames)
    {
        for (var index = 0; index < frames.Length; index++)
            frames[index].SetActive(index == Frame);
    }

    public void Step(SceneObject[] frames, float delta)
    {
        if (frames.Length < 2)
            return;
        _elapsed += delta;
        if (_elapsed < seconds)
            return;
        _elapsed -= seconds;
        Frame = (Frame + 1) % frames.Length;
        Show(frames);
    }
}
