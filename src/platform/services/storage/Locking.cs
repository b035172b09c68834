namespace Carom.Services;

/// <summary>How an attempt to take a save file's lock went.</summary>
internal enum Locking
{
    Taken,
    Here,
    Elsewhere,
    Impossible,
}
