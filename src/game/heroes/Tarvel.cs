namespace Carom.Characters;

public sealed partial class Tarvel : Hero
{
    public static Tarvel? Instance { get; private set; }

    public override Carom.Hero Kind => Carom.Hero.Tarvel;

    protected override void Start()
    {
        // A hero of an earlier attempt's copy may still be registered, destroyed with it.
        if (!Instance.Exists())
            Instance = this;
        UseSkin();
    }
}
