/*
 * Locates the folder of level files by walking up from the start folders, and lists which level
 * numbers a hero has there from the file names alone.
 */
namespace Carom.Tools.Harness;

/// <summary>Finds the project's levels, from wherever the tools were started.</summary>
public static class LevelFolders
{
    private static readonly string Relative = Path.Combine("assets", "levels");

    public static string Default()
    {
        // The working directory and its ancestors win over those of the program's own folder.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                var levels = Path.Combine(folder.FullName, Relative);
                if (Directory.Exists(levels))
                    return levels;
            }
        }

        // Nothing was found, so this path may not exist; Numbers answers that with an empty array.
        return Path.Combine(Directory.GetCurrentDirectory(), Relative);
    }

    /// <summary>The numbers of a hero's level files, in order.</summary>
    public static int[] Numbers(string levelsFolder, Hero hero)
    {
        var folder = Path.Combine(levelsFolder, hero.ToString());
        if (!Directory.Exists(folder))
            return [];
        // Level12.yaml gives 12, while LevelX.yaml and Level0.yaml both become 0 and are dropped;
        // sorting as numbers puts 2 before 10.
        return [.. Directory.GetFiles(folder, "Level*.yaml")
            .Select(file => Path.GetFileNameWithoutExtension(file)["Level".Length..])
            .Select(text => int.TryParse(text, out var number) ? number : 0)
            .Where(number => number > 0)
            .Order()];
    }
}
