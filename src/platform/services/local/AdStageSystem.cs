namespace Carom.Services;

/// <summary>
/// Shows the house ads above everything else in the scene, and lets the player press their buttons. A press that
/// begins on an ad belongs to it: the game asks the pointer's blockers before it takes a press.
/// </summary>
public sealed partial class AdStageSystem : SceneSystem
{
    private Action? _pressed;

    public AdStage? Stage { get; set; }

    public override int Order => 100_000;

    protected override void HandlePointer()
    {
        if (Stage is not { } stage || Clock.Current is not { } clock)
            return;
        stage.Tick(clock.RealTime);
        var pointer = Input.Pointer;
        if (pointer.WasPressed)
        {
            _pressed = ActionAt(stage, pointer.Position);
            // The second press of a double click works only what the first worked, never what came up beneath.
            if (pointer.FollowsClick && !Equals(_pressed, pointer.Clicked))
                _pressed = null;
        }

        if (pointer.WasCancelled)
            _pressed = null;
        if (!pointer.WasReleased)
            return;
        var released = ActionAt(stage, pointer.Position);
        var pressed = _pressed;
        _pressed = null;
        if (pressed == null || !Equals(pressed, released))
            return;
        pointer.NoteClick(released);
        released();
    }

    // Only the topmost full-screen ad is pressed while there is one: a banner shown meanwhile lies beneath it.
    private static Action? ActionAt(AdStage stage, Vector2 point)
    {
        if (stage.FullScreen is { } fullScreen)
            return fullScreen.Visible ? ActionOnCovering(fullScreen, point) : null;
        for (var index = stage.Surfaces.Count - 1; index >= 0; index--)
        {
            var surface = stage.Surfaces[index];
            if (surface.Contains(point))
                return surface.Expanded ? ActionOnCovering(surface, point) : surface.Click;
        }

        return null;
    }

    // An ad over the game: its close button; a full-screen ad's own button, with stray presses kept; an open
    // collapsible banner folds on a click anywhere on it.
    private static Action? ActionOnCovering(AdSurface surface, Vector2 point)
    {
        var (min, size) = surface.CloseButton;
        if (AdSurface.Inside(point, min, size))
            return surface.Close;
        if (!surface.IsFullScreen)
            return surface.Click;
        var (actionMin, actionSize) = surface.ActionButton;
        return AdSurface.Inside(point, actionMin, actionSize) ? surface.Click : null;
    }
}
