using Carom.Blocks;
using Carom.Content.Templates;

namespace Carom.Levels;

/// <summary>
/// The builders of the hazards, buttons and gates of the level files. A hazard or button stands with the middle of
/// its base at its place; a saw and a gate with their middle there; a flame thrower and a laser point along their
/// rotation.
/// </summary>
public static class HazardContent
{
    public static void AddHazards(LevelBuilders builders)
    {
        // Traps go on patrol as blocks do; a gate does not, as it returns to the place it was built at.
        builders.Register<BlockObject>("fire", (item, level) =>
            LevelContent.Moving(HazardTemplates.Fire(item.Extent.X), item, level));
        builders.Register<BlockObject>("saw", (item, level) =>
            LevelContent.Moving(Turned(HazardTemplates.Saw(item.Extent.X), 0), item, level));
        builders.Register<BlockObject>("flamethrower", (item, level) =>
            LevelContent.Moving(Turned(HazardTemplates.FlameThrower(), item.Rotation), item, level));
        builders.Register<LaserObject>("laser", (item, _) =>
            Turned(HazardTemplates.Laser(item.OnSeconds), item.Rotation));
        builders.Register<BlockObject>("gate", (item, _) => SwitchTemplates.Gate(item.Extent));
        builders.Register<ButtonObject>("button", Button);
    }

    private static SceneObject Button(ButtonObject item, LevelBuild level)
    {
        // What the target is decides the button: TNT gets the fused plate, anything else a gate's plate.
        var made = new SceneObject("ButtonPlace");
        level.Link(() =>
        {
            var target = level.Named(item.Target);
            var button = target?.GetComponent<TNTBlock>() != null
                ? SwitchTemplates.TntButton()
                : SwitchTemplates.Button(item.Raises);
            button.Transform.SetParent(made.Transform, keepWorldPlace: false);
            button.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, item.Rotation * MathF.PI / 180);
            if (target != null)
                SwitchTemplates.Wire(button, target);
        });
        return made;
    }

    private static SceneObject Turned(SceneObject made, float degrees)
    {
        made.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        return made;
    }
}
