/*
 * Names the button colours that Palette.Of turns into face and lip shades.
 */
namespace Carom.Content;

public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Purple,
    Gold,
}
