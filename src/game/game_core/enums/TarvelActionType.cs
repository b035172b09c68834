/*
 * Keys TarvelAnimation rows by action; a row left unset means Move.
 */
namespace Carom;

public enum TarvelActionType
{
    Move = 0,
    Kick = 1,
}
