/*
 * Lists the lower garments; Pants, being zero, is the default.
 */
namespace Carom.Content;

public enum BottomStyle
{
    Pants,
    Shorts,
    Skirt,
}
