namespace Carom.Ui;

/// <summary>Keeps a button out of sight for its first two seconds, so that a hurried tap does not find it.</summary>
public sealed class ButtonAppearLater : Component
{
    private const float AppearDelay = 2;

    protected override void Start() => AppearLater().Forget();

    private async Task AppearLater()
    {
        SceneObject.SetActive(false);
        // Nothing cancels the wait, so the delay belongs to no object: it outlives the hidden button.
        await Delays.Seconds(AppearDelay);
        if (SceneObject.Exists())
            SceneObject.SetActive(true);
    }
}
