using SDL;
using static SDL.SDL3;

namespace Carom.Desktop;

public sealed unsafe partial class DesktopHost
{
    private SDL_FingerID? _finger;

    // The button was let go while the window was away, so the system still counts it as down and keeps the press of
    // the next click to itself: only that click's release comes.
    private bool _pressKeptBySystem;

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                CallOffPress();
                SetAway(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                CallOffPress();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                SetAway(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _pressKeptBySystem = IsStaleLeftButton();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                UpdateViewport();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                Push(PointerEventKind.Move, FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeftMouse(e.button):
                _pressKeptBySystem = false;
                PushPress(ToPixels(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsLeftMouse(e.button):
                // The first click on the close button of the ad that greets a player back is a whole click.
                if (_pressKeptBySystem)
                    PushPress(ToPixels(e.button.x, e.button.y));
                _pressKeptBySystem = false;
                Push(PointerEventKind.Up, FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL_TOUCH_MOUSEID:
                var flipped = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED;
                var steps = flipped ? -e.wheel.y : e.wheel.y;
                Push(PointerEventKind.Wheel, FromWindow(e.wheel.mouse_x, e.wheel.mouse_y), steps);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when _finger == null:
                if (PushPress(FingerPixels(e.tfinger)))
                    _finger = e.tfinger.fingerID;
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _finger == e.tfinger.fingerID:
                Push(PointerEventKind.Move, FromFinger(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _finger == e.tfinger.fingerID:
                _finger = null;
                Push(PointerEventKind.Up, FromFinger(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when _finger == e.tfinger.fingerID:
                CallOffPress();
                break;
        }
    }

    /// <summary>The system holds the left button down while the mouse itself has it up.</summary>
    private static bool IsStaleLeftButton()
    {
        var held = SDL_GetMouseState(null, null);
        var real = SDL_GetGlobalMouseState(null, null);
        return (held & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0 && (real & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0;
    }

    // Fingers are read as fingers; the mouse presses that the system makes up for them would count twice.
    private static bool IsLeftMouse(in SDL_MouseButtonEvent button) =>
        button.which != SDL_TOUCH_MOUSEID && button.button == (byte)SDLButton.SDL_BUTTON_LEFT;

    /// <summary>
    /// A press the window will never see released: the focus went elsewhere, the window went away, or the system
    /// took the finger. It ends called off, never as a release, so nothing is thrown for it.
    /// </summary>
    private void CallOffPress()
    {
        _finger = null;
        Push(PointerEventKind.Cancel, _runtime.Pointer.Position);
    }

    private void Push(PointerEventKind kind, Vector2 position, float wheel = 0) =>
        _runtime.Pointer.Push(new PointerEvent(kind, position, wheel));

    /// <summary>
    /// Only a press on the picture reaches the game: one in the bars beside a widened window's picture is no press,
    /// though the pointer still moves there.
    /// </summary>
    private bool PushPress(Vector2 windowPixel)
    {
        var onPicture = _viewport.Contains(windowPixel);
        Push(onPicture ? PointerEventKind.Down : PointerEventKind.Move, _viewport.ToGame(windowPixel));
        return onPicture;
    }

    private Vector2 FromWindow(float x, float y) => _viewport.ToGame(ToPixels(x, y));

    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * _window.PixelDensity;

    private Vector2 FromFinger(in SDL_TouchFingerEvent finger) => _viewport.ToGame(FingerPixels(finger));

    private Vector2 FingerPixels(in SDL_TouchFingerEvent finger)
    {
        var (width, height) = _window.PixelSize;
        return new Vector2(finger.x * width, finger.y * height);
    }

    private void SetAway(bool away)
    {
        if (away == _minimised)
            return;
        _minimised = away;
        _runtime.SetPaused(away);
        _audio?.SetPaused(away);
        // Coming back owes nothing for the time away.
        if (!away)
            _fixedStep.Restart();
    }
}
