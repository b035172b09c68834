/*
 * Climbs from the test program's own folder to the first parent that holds tests/tools/levels, so
 * the fixtures are read from the source tree and need no copying beside the binaries.
 */
namespace Carom.Tests.Tools;

/// <summary>The small levels in tests/tools/levels, made to show what the tools find.</summary>
internal static class ToolFixtures
{
    public static string Levels { get; } = Find();

    private static string Find()
    {
        var relative = Path.Combine("tests", "tools", "levels");
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var levels = Path.Combine(folder.FullName, relative);
            if (Directory.Exists(levels))
                return levels;
        }

        throw new DirectoryNotFoundException($"No {relative} above {AppContext.BaseDirectory}");
    }
}
