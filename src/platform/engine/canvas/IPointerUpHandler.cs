namespace Carom.Engine;

/// <summary>Hears the end of a press that its object heard, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointer pointer);
}
