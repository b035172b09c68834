/*
 * Feeds raw pointer events to a runtime and checks how they come out as per-frame flags. Events
 * wait in a queue until a step takes them up, so the tests control timing by how many frames they
 * run between pushes. The cases cover a double press after a click, a burst of taps and presses
 * that lose their release. No canvas is involved; clicks are reported to the pointer by hand.
 */
namespace Carom.Tests.Platform.Engine;

public sealed class PointerPressTests : IDisposable
{
    private static readonly Vector2 Clicked = new(500, 500);
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    private Pointer Pointer => _runtime.Pointer;

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0, 0, true)] // one click of a tool, doubled by the window manager
    [InlineData(40, 0.3f, true)] // a player's double click
    [InlineData(200, 0.1f, false)] // a quick press elsewhere
    [InlineData(0, 0.6f, false)] // a second, deliberate click
    public void A_press_soon_after_and_near_a_click_is_its_second_press(float away, float seconds, bool follows)
    {
        Tap(Clicked);
        // The click is noted by hand under a name, which a following press has to give back
        // through Clicked.
        Pointer.NoteClick("button");
        Run(seconds);

        Pointer.Push(new(PointerEventKind.Down, Clicked + new Vector2(away, 0)));
        _runtime.Step();

        Assert.True(Pointer.WasPressed);
        Assert.Equal(follows, Pointer.FollowsClick);
        Assert.Equal(follows ? "button" : null, Pointer.Clicked);
    }

    [Fact]
    public void Ten_quick_taps_in_one_frame_are_ten_presses_and_ten_releases()
    {
        // Twenty events are queued before the first step. The flags can show just one press and
        // one release per frame, so the events have to be spread over later frames and none
        // merged.
        for (var tap = 0; tap < 10; tap++)
        {
            Pointer.Push(new(PointerEventKind.Down, Clicked));
            Pointer.Push(new(PointerEventKind.Up, Clicked));
        }

        var (presses, releases) = (0, 0);
        for (var frame = 0; frame < 20; frame++)
        {
            _runtime.Step();
            presses += Pointer.WasPressed ? 1 : 0;
            releases += Pointer.WasReleased ? 1 : 0;
            // No click was noted, so even quick presses in one place follow nothing.
            Assert.False(Pointer.FollowsClick);
        }

        Assert.Equal((10, 10), (presses, releases));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("pressed again")] // the release was lost on the way
    public void A_press_that_ends_without_its_release_is_called_off_and_never_released(string how)
    {
        Pointer.Push(new(PointerEventKind.Down, Clicked));
        Run(0.2f);
        // Either event ends the held press without a release. The Up after it belongs to the
        // second press, or to nothing when the press was cancelled.
        Pointer.Push(how == "cancelled" ? new(PointerEventKind.Cancel, Clicked) : new(PointerEventKind.Down, Clicked));
        Pointer.Push(new(PointerEventKind.Up, Clicked));

        _runtime.Step();
        // The cancellation takes a frame of its own: the new press has to wait, so the pointer is
        // not held yet.
        Assert.True(Pointer.WasCancelled && !Pointer.IsHeld && !Pointer.WasReleased);
        _runtime.Step();
        // The press after it is a press of its own, with its own release.
        Assert.Equal(how == "pressed again", Pointer.WasPressed);
        Assert.False(Pointer.WasCancelled);
        _runtime.Step();
        // After a cancel the stray Up must not show as a release.
        Assert.Equal(how == "pressed again", Pointer.WasReleased);
    }

    /// <summary>
    /// Two steps, so the press and the release each get their frame before the caller goes on.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Pointer.Push(new(PointerEventKind.Down, at));
        Pointer.Push(new(PointerEventKind.Up, at));
        _runtime.Step();
        _runtime.Step();
    }

    private void Run(float seconds)
    {
        // Rounded, because the product may fall just beside a whole number of frames. Zero seconds
        // runs none.
        for (var frame = 0; frame < MathF.Round(seconds * Clock.FramesPerSecond); frame++)
            _runtime.Step();
    }
}
