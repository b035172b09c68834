/*
 * Draws levels off screen and writes them as PNG files. Open loads a level into a harness, the
 * harness is run to the wanted moment, Take renders it into one cell of pixels, and Write lays the
 * cells out as a grid. Screen skips the cells and writes a single larger picture. The public
 * methods return an exit code, 1 when there is nothing to draw.
 */
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Pictures of the game drawn by its own renderer off screen: one screen of a level, a film strip of a level's
/// solution, or a sheet of all of a hero's levels.
/// </summary>
internal static class ShotVerb
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Half the single picture each way, so cells keep its proportions.
    /// </summary>
    private const int CellWidth = 270;
    private const int CellHeight = 480;
    private const int SheetColumns = 6;
    /// <summary>
    /// Game seconds run after each gesture before its frame is taken.
    /// </summary>
    private const float Settle = 0.5f;

    public static int Screen(TextWriter output, string levelsFolder, Hero hero, int number, float at, string path)
    {
        using var pictures = new Pictures();
        using var game = Open(levelsFolder, hero, number, output);
        if (game == null)
            return 1;
        game.Run(at);
        pictures.Draw(game, Width, Height);
        PngFile.Write(path, Width, Height, PngFile.Flip(pictures.Pixels(), Width, Height));
        output.WriteLine($"wrote {path}");
        return 0;
    }

    /// <summary>The level as aiming comes on, after each gesture of its solution, and at its decision.</summary>
    public static int Strip(TextWriter output, string levelsFolder, Hero hero, int number, string path, int seed = 1)
    {
        var solution = LevelReader.ReadFile(PlayVerb.LevelFile(levelsFolder, hero, number)).Solution;
        using var pictures = new Pictures();
        using var game = Open(levelsFolder, hero, number, output, seed);
        if (game == null)
            return 1;
        var frames = new List<byte[]> { Take(pictures, game) };
        foreach (var gesture in solution)
        {
            // Gestures are played one per call so that a frame can be taken between them.
            game.Play([gesture]);
            game.Run(Settle);
            frames.Add(Take(pictures, game));
        }

        // The result is ignored: if no decision comes in time, the last frame and the printed line
        // show the attempt still open.
        game.TryRunUntil(() => game.Outcome != Outcome.Open, LevelRun.DecisionSeconds);
        frames.Add(Take(pictures, game));
        // As many columns as frames makes one row: two gestures give 1 + 2 + 1 = 4 frames, 1080 by
        // 480 pixels.
        Write(path, frames, frames.Count);
        output.WriteLine($"wrote {path}: {frames.Count} frames, {LevelCheck.Say(new PlayResult(game.Outcome,
            game.Stars, game.Shots, game.ErrorCount))}");
        return 0;
    }

    /// <summary>Every level of a hero as aiming comes on, in rows.</summary>
    public static int Sheet(TextWriter output, string levelsFolder, Hero hero, string path)
    {
        using var pictures = new Pictures();
        var frames = new List<byte[]>();
        foreach (var number in LevelFolders.Numbers(levelsFolder, hero))
        {
            using var game = Open(levelsFolder, hero, number, output);
            // A level that does not load keeps its place as a cell of zero bytes, four to a pixel,
            // and still counts in the total printed.
            frames.Add(game == null ? new byte[CellWidth * CellHeight * 4] : Take(pictures, game));
        }

        // This must come before Write, which would divide by zero columns.
        if (frames.Count == 0)
        {
            output.WriteLine($"{hero} has no levels in {levelsFolder}");
            return 1;
        }

        Write(path, frames, Math.Min(frames.Count, SheetColumns));
        output.WriteLine($"wrote {path}: {frames.Count} levels");
        return 0;
    }

    /// <summary>
    /// The caller owns the harness returned and must dispose it; on failure it is disposed here and
    /// null comes back.
    /// </summary>
    private static GameHarness? Open(string levelsFolder, Hero hero, int number, TextWriter output, int seed = 1)
    {
        var game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder, Seed = seed });
        if (game.SelectLevel(hero, number))
            return game;
        output.WriteLine($"{hero}/Level{number} does not load");
        game.Dispose();
        return null;
    }

    private static byte[] Take(Pictures pictures, GameHarness game)
    {
        pictures.Draw(game, CellWidth, CellHeight);
        return PngFile.Flip(pictures.Pixels(), CellWidth, CellHeight);
    }

    private static void Write(string path, List<byte[]> cells, int columns)
    {
        // Rounds up so that a part-filled row gets its space: 13 cells in 6 columns give 18 / 6 =
        // 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        var (width, height) = (columns * CellWidth, rows * CellHeight);
        var sheet = new byte[width * height * 4];
        for (var index = 0; index < cells.Count; index++)
        {
            // Cells fill left to right, then down: index 8 in 6 columns lands at left 540, top
            // 480.
            var (left, top) = (index % columns * CellWidth, index / columns * CellHeight);
            // Copied row by row, because the rows of one cell are not next to each other in the
            // wider sheet.
            for (var y = 0; y < CellHeight; y++)
                Array.Copy(cells[index], y * CellWidth * 4, sheet, ((top + y) * width + left) * 4, CellWidth * 4);
        }

        PngFile.Write(path, width, height, sheet);
    }
}
