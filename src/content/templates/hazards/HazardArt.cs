/*
 * Loads each hazard picture when the class is initialised and keeps it in a static field, so the
 * hazards built by HazardTemplates share the same sprites; the lengths of the frame arrays decide
 * how many flame or jet children are built.
 */
namespace Carom.Content.Templates;

/// <summary>The pictures of the hazards; 100 units of a picture are one world unit.</summary>
public static class HazardArt
{
    public static readonly Sprite[] Fire = [.. Enumerable.Range(0, 4).Select(frame => Load($"fire-{frame}"))];
    public static readonly Sprite FireGrate = Load("fire-grate");
    public static readonly Sprite[] FlameJet = [Load("flame-jet-0"), Load("flame-jet-1")];
    public static readonly Sprite FlameThrower = Load("flamethrower");
    public static readonly Sprite LaserBeam = Load("laser-beam");
    public static readonly Sprite LaserEmitter = Load("laser-emitter");
    public static readonly Sprite Saw = Load("saw");

    private static Sprite Load(string name) => Sprite.Load($"hazards/{name}");
}
