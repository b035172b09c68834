namespace Carom.Content;

/// <summary>How a piece of a character takes the light and carries its outline.</summary>
/// <param name="Shade">How much of the material's shade it takes: 1 for most, 0 for what glows.</param>
/// <param name="Outline">Its share of the material's outline width; small for the details of a face.</param>
public readonly record struct Paint(float Shade = 1, float Outline = 1)
{
    public static readonly Paint Normal = new(1, 1);

    /// <summary>For eyes, mouths and brows, which sit on the head and would swallow each other in thick ink.</summary>
    public static readonly Paint Detail = new(1, 0.35f);

    public static readonly Paint Glow = new(0, 1);
}
