namespace Carom.Panels;

/// <summary>A full-screen or overlay panel: shown by activating its object, hidden by deactivating it.</summary>
public class Panel : Component
{
    public bool IsShown => SceneObject.ActiveSelf;

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
