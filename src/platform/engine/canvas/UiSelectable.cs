namespace Carom.Engine;

/// <summary>A control that the player can work: it can be switched off, and then shows it.</summary>
public abstract class UiSelectable : Component
{
    public bool interactable = true;

    /// <summary>What the control and all below it are multiplied by while it cannot be worked.</summary>
    public Color disabledTint = new(0.62f, 0.62f, 0.68f);

    /// <summary>Whether the pointer can work the control now: it is on, and no group above shuts it off.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && GroupsAllow(SceneObject);

    internal static bool GroupsAllow(SceneObject target)
    {
        for (var current = target.Transform; current != null; current = current.Parent)
        {
            if (current.SceneObject.GetComponent<CanvasGroup>() is { interactable: false } group && group.Enabled)
                return false;
        }

        return true;
    }
}
