namespace Carom.Engine;

/// <summary>Hears a press on its object that moves further than a tap would.</summary>
public interface IDragHandler
{
    void OnBeginDrag(UiPointer pointer);

    void OnDrag(UiPointer pointer);

    void OnEndDrag(UiPointer pointer);
}
