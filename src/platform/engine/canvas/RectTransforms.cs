namespace Carom.Engine;

/// <summary>Shorthands for building interface objects.</summary>
public static class RectTransforms
{
    /// <summary>The object's rectangle, added if it has none yet.</summary>
    public static RectTransform RectTransform(this SceneObject target) =>
        target.GetComponent<RectTransform>() ?? target.AddComponent<RectTransform>();
}
