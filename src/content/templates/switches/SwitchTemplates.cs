using Carom.Blocks;

namespace Carom.Content.Templates;

/// <summary>
/// Pressure buttons and the gates they work. A button sits on the floor with the middle of its base at its place;
/// its cap sinks into the housing when pressed. A gate stands on its spiked foot and collapses into the floor.
/// </summary>
public static class SwitchTemplates
{
    private const int SwitchOrder = 4;

    private static readonly Vector2 HousingSize = new(1.2f, 0.6f);
    private static readonly Vector2 CapSize = new(1.2f, 0.36f);

    /// <summary>The cap's middle stands here while up, and sinks this far when pressed.</summary>
    private static readonly Vector3 CapUp = new(0, 0.32f, 0);

    private static readonly Vector3 CapDown = new(0, 0.18f, 0);

    public static readonly Sprite ButtonBase = Sprite.Load("blocks/button-base");
    public static readonly Sprite ButtonCap = Sprite.Load("blocks/button-cap");
    public static readonly Sprite ButtonCapTnt = Sprite.Load("blocks/button-cap-tnt");
    public static readonly Sprite GateArt = Sprite.Load("blocks/gate").WithBorder(new Border(0, 60, 0, 60));

    /// <summary>A button that works a gate; the level links the gate once both are built.</summary>
    public static SceneObject Button(bool raisesGate)
    {
        var (button, cap) = Plate("Button", ButtonCap);
        return button.With<Button>(plate =>
        {
            plate.blockStatusPositive = raisesGate;
            plate.buttonImage = cap;
            plate.collapsePosition = CapDown;
        });
    }

    /// <summary>A button wired to a TNT block, with the fuse's colour on its cap.</summary>
    public static SceneObject TntButton()
    {
        var (button, cap) = Plate("TntButton", ButtonCapTnt);
        return button.With<Button2>(plate =>
        {
            plate.buttonImage = cap;
            plate.collapsePosition = CapDown;
        });
    }

    /// <summary>
    /// A gate of the given face, standing with its middle at its place; it collapses to its foot. It is ground to
    /// the silk hero, who can cling to it, so it takes the mark of her silk like any wall.
    /// </summary>
    public static SceneObject Gate(Vector2 size)
    {
        var gate = BlockTemplates.Solid("Gate", "Ground", size).With<Wall>();
        var art = new SceneObject("Art", gate.Transform).With<SpriteRenderer>(picture =>
        {
            picture.sprite = GateArt;
            picture.size = size;
            picture.drawMode = SpriteMode.Tiled;
            picture.sortingOrder = SwitchOrder;
        });
        _ = art;
        return gate.With<Gate>();
    }

    /// <summary>Gives the gate its collapse point, at its foot, and hands it to the button.</summary>
    public static void Wire(SceneObject button, SceneObject target)
    {
        if (button.GetComponent<Button>() is { } plate && target.GetComponent<Gate>() is { } gate)
        {
            var foot = new SceneObject("Collapse", target.Transform.Parent);
            var size = target.GetComponent<BoxCollider>()!.size;
            foot.Transform.LocalPosition = target.Transform.LocalPosition - new Vector3(0, size.Y / 2, 0);
            gate.collapse = foot.Transform;
            plate.gate = gate;
        }
        else if (button.GetComponent<Button2>() is { } fuse && target.GetComponent<TNTBlock>() is { } tnt)
            fuse.tntBlock = tnt;
    }

    private static (SceneObject Button, SceneObject Cap) Plate(string name, Sprite capArt)
    {
        var button = new SceneObject(name);
        button.With<BoxCollider>(box =>
        {
            box.size = new Vector3(1, 0.3f, 1);
            box.center = new Vector3(0, 0.35f, 0);
            box.isTrigger = true;
        });
        var cap = HazardTemplates.Picture(button.Transform, "Cap", capArt, CapSize, Vector2.Zero, SwitchOrder);
        cap.Transform.LocalPosition = CapUp;
        HazardTemplates.Picture(button.Transform, "Housing", ButtonBase, HousingSize, new Vector2(0, HousingSize.Y / 2),
            SwitchOrder + 1);
        return (button, cap);
    }
}
