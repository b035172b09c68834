namespace Carom.Engine;

/// <summary>
/// Moves its content inside a viewport: dragged with the finger, flung on with inertia, springing back at the ends,
/// and stepped by the mouse wheel. Scroll bars show where the view is, and dragging them moves it.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>The window onto the content; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>The share of its speed that a flung content keeps after a second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>About how long, in seconds, an end that was pulled too far takes to spring back.</summary>
    public float elasticity = 0.1f;

    /// <summary>Canvas units for one step of the wheel.</summary>
    public float wheelStep = 120;

    public Scrollbar? horizontalScrollbar;
    public Scrollbar? verticalScrollbar;

    private const float StopSpeed = 1;
    private Vector2 _velocity;
    private Vector2 _spring = Vector2.Zero;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previous;
    private Vector2 _barValues = new(float.NaN);
    private bool _dragging;

    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    /// <summary>Where the view is, from (0, 0) at the bottom left of the content to (1, 1) at its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (view, bounds) = Bounds();
            var spare = bounds.Size - view.Size;
            return new(
                spare.X > 0 ? Math.Clamp((view.Min.X - bounds.Min.X) / spare.X, 0, 1) : 0,
                spare.Y > 0 ? Math.Clamp((view.Min.Y - bounds.Min.Y) / spare.Y, 0, 1) : 1);
        }
        set
        {
            if (content == null)
                return;
            var (view, bounds) = Bounds();
            var spare = Vector2.Max(bounds.Size - view.Size, Vector2.Zero);
            var wanted = view.Min - spare * value;
            var move = wanted - bounds.Min;
            if (!horizontal || spare.X <= 0)
                move.X = 0;
            if (!vertical || spare.Y <= 0)
                move.Y = 0;
            content.anchoredPosition += move;
            _velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(UiPointer pointer)
    {
        if (content == null)
            return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _pointerStart = View.ScreenToLocal(pointer.PressPosition);
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(UiPointer pointer)
    {
        if (!_dragging || content == null)
            return;
        var moved = Along(View.ScreenToLocal(pointer.Position) - _pointerStart);
        content.anchoredPosition = _contentStart + moved;
        var over = Overshoot();
        if (over != Vector2.Zero)
        {
            // Past an end the content follows the finger less and less, like pulling against a rubber band.
            var viewSize = View.Rect.Size;
            content.anchoredPosition += over - new Vector2(Rubber(over.X, viewSize.X), Rubber(over.Y, viewSize.Y));
        }
    }

    public void OnEndDrag(UiPointer pointer) => _dragging = false;

    public void OnScroll(UiPointer pointer)
    {
        if (content == null)
            return;
        var step = pointer.Wheel * wheelStep;
        content.anchoredPosition += vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        content.anchoredPosition += Overshoot();
        _velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null)
            return;
        FollowBars();
        var step = Time.UnscaledDeltaTime;
        var position = content.anchoredPosition;
        var over = Overshoot();
        if (!_dragging)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                if (over[axis] != 0)
                {
                    var speed = _spring[axis];
                    position[axis] = SmoothDamp(position[axis], position[axis] + over[axis], ref speed, step);
                    _spring[axis] = speed;
                    _velocity[axis] = 0;
                }
                else if (inertia)
                {
                    _velocity[axis] *= MathF.Pow(decelerationRate, step);
                    if (MathF.Abs(_velocity[axis]) < StopSpeed)
                        _velocity[axis] = 0;
                    position[axis] += _velocity[axis] * step;
                    _spring[axis] = 0;
                }
                else
                    _velocity[axis] = 0;
            }

            content.anchoredPosition = position;
        }
        else if (inertia)
            _velocity = Vector2.Lerp(_velocity, (position - _previous) / step, MathF.Min(1, step * 10));

        _previous = content.anchoredPosition;
        ShowOnBars();
    }

    private RectTransform View => viewport ?? SceneObject.RectTransform();

    private Vector2 Along(Vector2 move) => new(horizontal ? move.X : 0, vertical ? move.Y : 0);

    /// <summary>The view's rectangle, and the content's, both in the view's own space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = View.Rect;
        if (content == null)
            return (view, view);
        var placed = content.PlaceIn(new(view, Matrix3x2.Identity));
        var scale = new Vector2(content.Transform.LocalScale.X, content.Transform.LocalScale.Y);
        var min = Vector2.Transform(placed.Rect.Min, placed.ToScreen);
        return (view, new(min, placed.Rect.Size * scale));
    }

    /// <summary>How far the content must move to sit within its ends: a short content keeps to the top left.</summary>
    private Vector2 Overshoot()
    {
        var (view, bounds) = Bounds();
        var move = Vector2.Zero;
        if (horizontal)
        {
            if (bounds.Width <= view.Width || bounds.Min.X > view.Min.X)
                move.X = view.Min.X - bounds.Min.X;
            else if (bounds.Max.X < view.Max.X)
                move.X = view.Max.X - bounds.Max.X;
        }

        if (vertical)
        {
            if (bounds.Height <= view.Height || bounds.Max.Y < view.Max.Y)
                move.Y = view.Max.Y - bounds.Max.Y;
            else if (bounds.Min.Y > view.Min.Y)
                move.Y = view.Min.Y - bounds.Min.Y;
        }

        return new(MathF.Abs(move.X) < 0.01f ? 0 : move.X, MathF.Abs(move.Y) < 0.01f ? 0 : move.Y);
    }

    /// <summary>Takes up a value that someone gave a bar since the last frame.</summary>
    private void FollowBars()
    {
        var position = NormalizedPosition;
        var moved = false;
        if (horizontalScrollbar != null && horizontalScrollbar.value != _barValues.X && !float.IsNaN(_barValues.X))
        {
            position.X = horizontalScrollbar.value;
            moved = true;
        }

        if (verticalScrollbar != null && verticalScrollbar.value != _barValues.Y && !float.IsNaN(_barValues.Y))
        {
            position.Y = verticalScrollbar.value;
            moved = true;
        }

        if (moved)
            NormalizedPosition = position;
    }

    private void ShowOnBars()
    {
        var (view, bounds) = Bounds();
        var position = NormalizedPosition;
        if (horizontalScrollbar != null)
        {
            horizontalScrollbar.value = position.X;
            horizontalScrollbar.size = bounds.Width > 0 ? Math.Clamp(view.Width / bounds.Width, 0, 1) : 1;
            horizontalScrollbar.PlaceHandle();
        }

        if (verticalScrollbar != null)
        {
            verticalScrollbar.value = position.Y;
            verticalScrollbar.size = bounds.Height > 0 ? Math.Clamp(view.Height / bounds.Height, 0, 1) : 1;
            verticalScrollbar.PlaceHandle();
        }

        _barValues = new(horizontalScrollbar?.value ?? float.NaN, verticalScrollbar?.value ?? float.NaN);
    }

    private static float Rubber(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    /// <summary>A critically damped spring towards a target, as fast as <see cref="elasticity"/> asks.</summary>
    private float SmoothDamp(float current, float target, ref float speed, float step)
    {
        var time = MathF.Max(0.0001f, elasticity);
        var omega = 2 / time;
        var x = omega * step;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * step;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
