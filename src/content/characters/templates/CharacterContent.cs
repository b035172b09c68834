using Carom.Characters;
using Carom.Levels;
using Carom.Manager;

namespace Carom.Content;

/// <summary>The level files' characters, and what the main scene's managers need to dress and bleed them.</summary>
public static class CharacterContent
{
    private static readonly Quaternion TurnedRound = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>Registers the builders of the kinds "hero", "enemy" and "hostage".</summary>
    public static void AddCharacters(LevelBuilders builders)
    {
        builders.Register<HeroObject>("hero", Placed);
        builders.Register<EnemyObject>("enemy", (item, _) => Turned(CharacterTemplates.Enemy(item.Villain), item));
        builders.Register<HostageObject>("hostage", (item, _) =>
            Turned(CharacterTemplates.Hostage(item.Civilian), item));
    }

    /// <summary>Gives the effect manager its blood and the character manager its skins and clips.</summary>
    public static void Install(VfxManager effects, CharacterManager characters)
    {
        effects.bloodDirectionalEffect = BloodEffects.BloodDirectional;
        effects.bloodSprayEffect = BloodEffects.BloodSpray;
        effects.Init();
        characters.characterData = CharacterSkins.Data();
        characters.tarvelAnimationData = Templates.SilkTemplates.AnimationData();
    }

    private static SceneObject HeroOf(Hero hero) => hero switch
    {
        Hero.Umbrane => CharacterTemplates.Hero<Umbrane>(),
        Hero.Kestron => CharacterTemplates.Hero<Kestron>(),
        Hero.Tarvel => Templates.SilkTemplates.Hero(),
        _ => CharacterTemplates.Hero<Zorvia>(),
    };

    // The silk hero may start on a wall, facing it, or under a block; it is drawn onto the face the file means.
    private static SceneObject Placed(HeroObject item, LevelBuild level)
    {
        if (item.Place == HeroPlaces.Ground)
            return Turned(HeroOf(level.Hero), item);
        if (level.Hero != Hero.Tarvel)
            throw new LevelFileException(level.FileName, item.Line, $"only the silk hero starts on a {item.Place}");
        var (feet, flip) = HeroPlaces.Find(item, level.File.Objects) ??
            throw new LevelFileException(level.FileName, item.Line, $"no {item.Place} to start on");
        var place = item.Place == HeroPlaces.Wall ? TarvelPlaceType.Wall : TarvelPlaceType.BottomWall;
        var hero = Templates.SilkTemplates.Hero(place, tarvel => tarvel.Flip(flip));
        hero.Transform.SetParent(level.DynamicObjects, keepWorldPlace: false);
        hero.Transform.LocalPosition = new Vector3(feet, 0);
        return hero;
    }

    private static SceneObject Turned(SceneObject character, CharacterObject item)
    {
        if (!item.Flip)
            return character;
        character.Transform.LocalRotation = TurnedRound;
        if (character.GetComponent<Characters.Hero>() is { } hero)
            hero.flip = true;
        return character;
    }
}
