namespace Carom.Content;

public enum HairStyle
{
    None,
    Short,
    Spiky,

    /// <summary>Gathered in a knot on top of the head.</summary>
    Bun,

    /// <summary>Tied at the back, swinging on the hair bones.</summary>
    Ponytail,

    /// <summary>Falling behind to the shoulders.</summary>
    Long,

    /// <summary>Rounded, down to the jaw at the sides.</summary>
    Bob,
    Mohawk,
    Afro,
    Pigtails,
}
