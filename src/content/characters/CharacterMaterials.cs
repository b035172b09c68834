using System.Collections.Concurrent;

namespace Carom.Content;

/// <summary>
/// The toon material of each look. Its outfit is the look's mesh, built the first time the character is in view,
/// so that a skin change is only a change of material.
/// </summary>
public static class CharacterMaterials
{
    private static readonly ConcurrentDictionary<string, Material> Made = new();

    public static Material For(CharacterLook look) => Made.GetOrAdd(look.Name, _ => new Material
    {
        Toon = true,
        LazyOutfit = new(() => CharacterModel.Build(look)),
    });

    public static Material Hero(string name) => For(CharacterLooks.Hero(name));

    public static Material Enemy(int kind) => For(CharacterLooks.Enemy(kind));

    public static Material Hostage(int kind) => For(CharacterLooks.Hostage(kind));
}
