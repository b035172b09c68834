namespace Carom.Engine;

/// <summary>
/// Pointer callbacks on colliders: down goes to the collider under the press, and drag (every frame while held) and
/// up go to the one that got the down, wherever the pointer has gone since.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown()
    {
    }

    void OnPointerDrag()
    {
    }

    void OnPointerUp()
    {
    }
}
