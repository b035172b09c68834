namespace Carom.Services;

/// <summary>
/// Writes a whole file so that a kill at any moment leaves either the old text or the new one: the new text goes to
/// a temporary file beside it, is flushed to the disk, and then takes the old file's name in one rename.
/// </summary>
internal static class AtomicFile
{
    public static void Write(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A write that failed half-way leaves nothing of itself behind; the old file, if any, is untouched.
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What cannot be deleted is overwritten by the next write, which starts the file afresh.
        }
    }

    /// <summary>Moves a file that cannot be read out of the way, under a name that no earlier one has taken.</summary>
    public static string SetAside(string path, string reason)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var stem = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        var target = Path.Combine(folder, $"{stem}.{reason}{extension}");
        for (var number = 2; File.Exists(target); number++)
            target = Path.Combine(folder, $"{stem}.{reason}-{number}{extension}");
        File.Move(path, target);
        return target;
    }
}
