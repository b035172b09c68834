namespace Carom.Characters;

public sealed partial class Umbrane : Hero
{
    public static Umbrane? Instance { get; private set; }

    public override Carom.Hero Kind => Carom.Hero.Umbrane;

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        UseSkin();
    }
}
