namespace Carom.Characters;

public sealed partial class Kestron : Hero
{
    public static Kestron? Instance { get; private set; }

    public override Carom.Hero Kind => Carom.Hero.Kestron;

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        UseSkin();
    }
}
