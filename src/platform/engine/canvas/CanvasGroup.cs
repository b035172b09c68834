namespace Carom.Engine;

/// <summary>Fades everything under its object together, and can make it deaf to the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1;

    /// <summary>When false, controls below ignore the pointer; they still hide what lies behind.</summary>
    public bool interactable = true;

    /// <summary>When false, nothing below is hit by the pointer at all.</summary>
    public bool blocksRaycasts = true;
}
