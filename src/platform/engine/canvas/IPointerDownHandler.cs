namespace Carom.Engine;

/// <summary>Hears a press on its object or below it, when nothing nearer the graphic that was hit hears it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointer pointer);
}
