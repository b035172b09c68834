/*
 * Plays attempts sent as JSON lines and answers each with one JSON line, flushed before the next
 * is read, so another program can drive it in step. Run parses a line, Play turns it into a
 * harness run, and PlayAnswer shapes the result for printing. Only the failed flag lasts from one
 * line to the next, and it decides the exit code.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Plays one attempt for each line read, <c>{"hero":"Umbrane","level":7,"seed":1,"gestures":[...]}</c>, and prints
/// how it ended, <c>{"outcome":"win","stars":3,"shots":1,"errors":0}</c>. Without gestures a line plays the
/// level's solution.
/// </summary>
internal static class PlayVerb
{
    internal static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static int Run(TextReader input, TextWriter output, string levelsFolder)
    {
        var failed = false;
        while (input.ReadLine() is { } line)
        {
            // Blank lines get no answer, so answers pair up with the non-blank lines only.
            if (string.IsNullOrWhiteSpace(line))
                continue;
            try
            {
                // The JSON text null parses to a null request, which is turned into the same error
                // as malformed JSON.
                var request = JsonSerializer.Deserialize<PlayRequest>(line, Json) ??
                    throw new JsonException("the line is empty");
                var result = Play(request, levelsFolder);
                output.WriteLine(JsonSerializer.Serialize(new PlayAnswer(result), Json));
            }
            catch (Exception error) when (error is JsonException or LevelFileException or IOException)
            {
                // A bad line is answered with its error and reading goes on; an exception of
                // another type ends the run.
                failed = true;
                output.WriteLine(JsonSerializer.Serialize(new { error = error.Message }, Json));
            }

            output.Flush();
        }

        return failed ? 1 : 0;
    }

    private static PlayResult Play(PlayRequest request, string levelsFolder)
    {
        // Only missing or null gestures fall back to the solution; an empty list is played as it
        // is.
        var gestures = request.Gestures ??
            LevelReader.ReadFile(LevelFile(levelsFolder, request.Hero, request.Level)).Solution;
        var options = new HarnessOptions { LevelsFolder = levelsFolder, Seed = request.Seed };
        return LevelRun.Play(options, request.Hero, request.Level, gestures);
    }

    /// <summary>
    /// Umbrane and 7 give Umbrane/Level7.yaml under the levels folder.
    /// </summary>
    internal static string LevelFile(string levelsFolder, Hero hero, int level) =>
        Path.Combine(levelsFolder, hero.ToString(), $"Level{level}.yaml");

    private sealed class PlayRequest
    {
        public Hero Hero { get; set; }

        public int Level { get; set; } = 1;

        public int Seed { get; set; } = 1;

        public List<Gesture>? Gestures { get; set; }
    }

    private sealed record PlayAnswer(string Outcome, int Stars, int Shots, int Errors)
    {
        public PlayAnswer(PlayResult result)
            : this(result.Outcome.ToString().ToLowerInvariant(), result.Stars, result.Shots, result.Errors)
        {
        }
    }
}
