namespace Carom.Engine;

/// <summary>
/// Sends the pointer to colliders: the main camera's ray at a press finds the collider under it, which gets the
/// down; the same collider gets a drag each frame while the pointer is held, and the up at the release. A press that
/// is called off gets no up.
/// </summary>
internal sealed class PointerTargets
{
    private Collider? _pressed;

    public void Run(PhysicsWorld world)
    {
        if (Runtime.Current?.Pointer is not { } pointer)
            return;
        if (pointer.WasPressed)
        {
            _pressed = null;
            // The camera may live in another scene, such as one kept across loads. The second press of a double
            // click on the interface belongs to the interface, even where the button has gone.
            if (!pointer.FollowsClick && Camera.Main is { } camera)
            {
                var (origin, direction) = camera.ScreenPointToRay(pointer.Position);
                if (world.Raycast(origin, direction, out var hit))
                {
                    _pressed = hit.Collider;
                    Call(_pressed, static handler => handler.OnPointerDown());
                }
            }
        }
        else if (pointer.IsHeld && _pressed != null)
            Call(_pressed, static handler => handler.OnPointerDrag());

        // A press called off, as when the window loses it, ends without its up: the scope does not fire.
        if (pointer.WasCancelled)
            _pressed = null;
        if (pointer.WasReleased && _pressed != null)
        {
            var released = _pressed;
            _pressed = null;
            Call(released, static handler => handler.OnPointerUp());
        }
    }

    private static void Call(Collider collider, Action<IPointerHandler> call)
    {
        if (!collider.Exists())
            return;
        CallOn(collider.SceneObject, call);
        if (collider.AttachedBody is { } body && body.SceneObject != collider.SceneObject)
            CallOn(body.SceneObject, call);
    }

    private static void CallOn(SceneObject target, Action<IPointerHandler> call)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component is not IPointerHandler handler || !component.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler);
            }
            catch (Exception error)
            {
                Log.Exception(error, component.ToString());
            }
        }
    }
}
