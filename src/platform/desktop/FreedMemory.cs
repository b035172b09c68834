using System.Runtime.InteropServices;

namespace Carom.Desktop;

/// <summary>
/// Hands memory that the renderer has let go of back to the system. The C library keeps freed blocks for reuse, and
/// the pixels of textures and of rasterised pictures are large ones: left there, a level's pictures would stay
/// resident long after they are gone.
/// </summary>
internal static partial class FreedMemory
{
    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>Gives back what can be given now, on this thread.</summary>
    private static void GiveBack()
    {
        if (_missing)
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library of another kind keeps its own counsel; there is nothing to hand back through it.
            _missing = true;
        }
    }

    /// <summary>Gives back in the background, so that a frame never waits on it.</summary>
    public static void GiveBackLater()
    {
        if (!_missing)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => GiveBack(), null);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
