namespace Carom.Levels;

/// <summary>The kinds an object of a level file may be, and the record each reads into.</summary>
public static class LevelKinds
{
    public static readonly IReadOnlyDictionary<string, Type> Records = new Dictionary<string, Type>
    {
        ["hero"] = typeof(HeroObject),
        ["enemy"] = typeof(EnemyObject),
        ["hostage"] = typeof(HostageObject),

        // Plain boxes: what they do shows in their shape and material.
        ["ground"] = typeof(BlockObject),
        ["platform"] = typeof(BlockObject),
        ["wall"] = typeof(BlockObject),
        ["metal"] = typeof(MetalObject),
        ["wood"] = typeof(BlockObject),
        ["impaling"] = typeof(BlockObject),
        ["grabbable"] = typeof(BlockObject),
        ["destructible"] = typeof(BlockObject),
        ["restricted"] = typeof(BlockObject),
        ["gate"] = typeof(BlockObject),
        ["fire"] = typeof(BlockObject),
        ["saw"] = typeof(BlockObject),
        ["flamethrower"] = typeof(BlockObject),

        ["tnt"] = typeof(TntObject),
        ["chain"] = typeof(ChainObject),
        ["laser"] = typeof(LaserObject),
        ["button"] = typeof(ButtonObject),
        ["teleport"] = typeof(TeleportObject),
        ["cloneport"] = typeof(ClonePortObject),
    };
}
