namespace Carom.Characters;

public sealed partial class Hostage : Character
{
    private static readonly int[] MaleKinds = [1, 8];

    public Civilian civilian;

    /// <summary>The sign above the hostage, shown while it asks for help.</summary>
    public SceneObject? helpMeSprite;

    protected override bool IsFemale => !MaleKinds.Contains((int)civilian);

    public void Happy()
    {
        if (RagDollOn)
            return;
        helpMeSprite?.SetActive(false);
        SetAnimation("IsHappy");
    }

    public void Hopeless()
    {
        if (RagDollOn)
            return;
        SetAnimation("IsHopeless");
    }
}
