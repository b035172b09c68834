/*
 * Tells a contact's first frame, its later frames and its end apart.
 */
namespace Carom.Engine;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
