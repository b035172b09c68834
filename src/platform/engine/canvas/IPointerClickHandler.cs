namespace Carom.Engine;

/// <summary>Hears a press and a release on its object that did not become a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointer pointer);
}
