/*
 * Runs the soak in this process for a minute or two of game time and checks its report and exit
 * code on three folders: the fixtures, one with a level that cannot be read, and an empty one. The
 * last two are temporary folders that the tests make and delete themselves.
 */
using Carom.Tools.Harness;
using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

public sealed class SoakVerbTests
{
    [Fact]
    public void A_short_seed_plays_every_level_clean()
    {
        var output = new StringWriter();

        var code = SoakVerb.Run(output, ToolFixtures.Levels, seed: 7, minutes: 1);

        // The check verb finds problems in this same folder, but the soak passes it: it fails on
        // errors and dead ends, not on levels that are poorly made. The output is given as the
        // message, so a failure tells what the soak met.
        Assert.True(code == 0, output.ToString());
        Assert.StartsWith("soak clean: seed 7, 1 minutes of game", output.ToString());
        // The same seed plays the same game, so a failure found once can be played again.
        var again = new StringWriter();
        SoakVerb.Run(again, ToolFixtures.Levels, seed: 7, minutes: 1);
        Assert.Equal(output.ToString(), again.ToString());
    }

    [Fact]
    public void A_level_that_logs_an_error_stops_the_soak_with_the_error()
    {
        var folder = Directory.CreateTempSubdirectory("carom-soak").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "Umbrane"));
        var good = File.ReadAllText(Path.Combine(ToolFixtures.Levels, "Umbrane", "Level1.yaml"));
        File.WriteAllText(Path.Combine(folder, "Umbrane", "Level1.yaml"), good);
        // The word where a number belongs is on the file's second line, which is why the expected
        // error ends in :2. Level1 stays good beside it.
        File.WriteAllText(Path.Combine(folder, "Umbrane", "Level2.yaml"),
            good.Replace("maxShoot: 2", "maxShoot: many"));
        var output = new StringWriter();

        var code = SoakVerb.Run(output, folder, seed: 3, minutes: 2);

        // Deleted before the assertions, so a failing one leaves no folder behind.
        Directory.Delete(folder, recursive: true);
        Assert.Equal(1, code);
        Assert.Contains("an error was logged: Umbrane/Level2.yaml:2", output.ToString());
    }

    [Fact]
    public void A_folder_with_no_levels_is_a_failed_soak()
    {
        var empty = Directory.CreateTempSubdirectory("carom-soak").FullName;
        var output = new StringWriter();

        var code = SoakVerb.Run(output, empty, seed: 1, minutes: 1);

        Assert.Equal(1, code);
        Assert.Contains("there are no levels", output.ToString());
        // Without the recursive flag this throws if the soak has written anything into the folder.
        Directory.Delete(empty);
    }
}
