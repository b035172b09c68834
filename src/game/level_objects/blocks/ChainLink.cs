namespace Carom.Blocks;

/// <summary>A link of a hanging chain; the blade cuts it, and whatever hung below falls.</summary>
public sealed class ChainLink : Component
{
    public void BreakLink() => SceneObject.SetActive(false);
}
