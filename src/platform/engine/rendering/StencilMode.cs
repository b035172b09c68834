namespace Carom.Engine;

public enum StencilMode
{
    None,

    /// <summary>Paints nothing, and marks the mask wherever the shape is at least half opaque.</summary>
    Write,

    /// <summary>Paints only inside the mask.</summary>
    Equal,

    /// <summary>Paints only outside the mask.</summary>
    NotEqual,
}
