namespace Carom.Engine;

/// <summary>Hears the mouse wheel over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(UiPointer pointer);
}
