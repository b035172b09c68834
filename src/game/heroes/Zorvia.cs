namespace Carom.Characters;

public sealed partial class Zorvia : Hero
{
    public static Zorvia? Instance { get; private set; }

    public override Carom.Hero Kind => Carom.Hero.Zorvia;

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        UseSkin();
    }
}
