namespace Carom;

/// <summary>Turns a hero on the turntable while a finger drags it sideways.</summary>
public sealed class RotateHeroPreview : Component, IPointerHandler
{
    /// <summary>Degrees for one unit of sideways pointer movement.</summary>
    private const float RotateSpeed = 15;

    /// <summary>Pointer pixels in one unit of sideways movement.</summary>
    private const float PixelsPerUnit = 10;

    public bool rotateActive = true;

    public void OnPointerDrag()
    {
        if (!rotateActive)
            return;
        var turn = Input.Pointer.Delta.X / PixelsPerUnit * RotateSpeed;
        // About its own down axis: dragging right turns the front to the right.
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitY, turn * MathF.PI / 180);
    }
}
