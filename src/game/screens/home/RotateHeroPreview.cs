namespace Carom;

/// <summary>Turns a hero on the turntable while a finger drags it sideways.</summary>
public sealed class RotateHeroPreview : Component, IPointerHandler
{
    /// <summary>Degrees for one unit of sideways pointer movement.</summary>
    private const float RotateSpeed = 15;

    /// <summary>Pointer pixels in one unit of sideways movement.</summary>
    private const float PixelsPerUnit = 10;

    public bool rotateActive = true;

    // A press that lands on the interface, such as a panel open over the hero, belongs to the interface: the hero
    // behind it must not turn.
    private bool _pressedOnInterface;

    public void OnPointerDown() => _pressedOnInterface = GraphicRaycaster.IsOverInterface(Input.Pointer.Position);

    public void OnPointerDrag()
    {
        if (!rotateActive || _pressedOnInterface)
            return;
        var turn = Input.Pointer.Delta.X / PixelsPerUnit * RotateSpeed;
        // About its own down axis: dragging right turns the front to the right.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitY, turn * MathF.PI / 180);
    }
}
