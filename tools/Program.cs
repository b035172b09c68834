/*
 * Builds the command line of the tools: each command declares its arguments and options, and its
 * action reads them from the parse result and hands them to a verb, mostly with the console as
 * output. The number a verb returns becomes the exit code of the process, which is how the tests
 * that start this program as a child learn whether it failed. Several option and argument objects
 * are shared between commands, so a change to one changes each command that lists it. A command
 * can be reached only once it is listed in the root command, or in shot for the drawing ones.
 */
using System.CommandLine;
using Carom;
using Carom.Tools.Harness;
using Carom.Tools.Verbs;

var levels = new Option<string?>("--levels") { Description = "The folder of level files; assets/levels by default" };
// The default folder is looked up only when --levels is not given.
string Levels(ParseResult result) => result.GetValue(levels) ?? LevelFolders.Default();

var file = new Argument<string>("FILE") { Description = "Lines of JSON to play, or - for the standard input" };
var play = new Command("play", "Plays each line's level and gestures and prints how it ended") { file, levels };
play.SetAction(result =>
{
    // FILE is required, so the parser turns down a call without it before this action runs, and
    // the value is not null here.
    var path = result.GetValue(file)!;
    using var input = path == "-" ? Console.In : new StreamReader(path);
    return PlayVerb.Run(input, Console.Out, Levels(result));
});

// Both may be left out and then read as null, which widens the check: "check Umbrane 1" takes one
// level, "check Umbrane" all of that hero's, and "check" the whole folder.
var hero = new Argument<Hero?>("HERO") { Arity = ArgumentArity.ZeroOrOne };
var number = new Argument<int?>("N") { Arity = ArgumentArity.ZeroOrOne };
var jobs = new Option<int>("--jobs")
{
    DefaultValueFactory = _ => CheckVerb.DefaultJobs,
    Description = "Levels checked side by side, each in a process of its own",
};
var check = new Command("check", "Checks levels against the rules of a good level") { hero, number, levels, jobs };
check.SetAction(result => CheckVerb.Run(Console.Out, Levels(result), result.GetValue(hero), result.GetValue(number),
    result.GetValue(jobs)));

// Not nullable, unlike check's own, because a worker is given exactly one level.
var oneHero = new Argument<Hero>("HERO");
var oneNumber = new Argument<int>("N");
// These three have no default of their own, so left out they read as 0, false and false.
var randomTries = new Option<int>("--random");
var straight = new Option<bool>("--straight");
var shortcut = new Option<bool>("--shortcut");
var checkLevel = new Command("check-level", "Checks one level and prints its report as JSON, for check's workers")
{
    oneHero, oneNumber, levels, randomTries, straight, shortcut,
};
// Hidden keeps it out of the help, but it runs like any other command.
checkLevel.Hidden = true;
checkLevel.SetAction(result => LevelReport.RunOne(Console.Out, Levels(result), result.GetValue(oneHero),
    result.GetValue(oneNumber),
    new LevelWork(result.GetValue(randomTries), result.GetValue(straight), result.GetValue(shortcut))));

var solveHero = new Argument<Hero>("HERO");
var solveNumber = new Argument<int>("N");
var solve = new Command("solve", "Searches for winning gestures, fewest shots first") { solveHero, solveNumber, levels };
solve.SetAction(result =>
    SolveVerb.Run(Console.Out, Levels(result), result.GetValue(solveHero), result.GetValue(solveNumber)));

// Shared by soak and strip. With the default of 1, a soak run twice without a seed plays the same
// game twice.
var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
var minutes = new Option<float>("--minutes") { DefaultValueFactory = _ => 1 };
var soak = new Command("soak", "Random input on the whole game; fails on an error or a dead end") { seed, minutes, levels };
soak.SetAction(result => SoakVerb.Run(Console.Out, Levels(result), result.GetValue(seed), result.GetValue(minutes)));

// Shared by the three drawing commands, so without --out each writes to shot.png and replaces the
// picture before it.
var output = new Option<string>("--out") { DefaultValueFactory = _ => "shot.png", Description = "The PNG to write" };
var at = new Option<float>("--at") { DefaultValueFactory = _ => 0.5f, Description = "Seconds after aiming came on" };
var shotHero = new Argument<Hero>("HERO");
var shotNumber = new Argument<int>("N");
var screen = new Command("screen", "One screen of a level") { shotHero, shotNumber, at, output, levels };
screen.SetAction(result => ShotVerb.Screen(Console.Out, Levels(result), result.GetValue(shotHero),
    result.GetValue(shotNumber), result.GetValue(at), result.GetValue(output)!));
var strip = new Command("strip", "A film strip of a level's solution") { shotHero, shotNumber, output, seed, levels };
strip.SetAction(result => ShotVerb.Strip(Console.Out, Levels(result), result.GetValue(shotHero),
    result.GetValue(shotNumber), result.GetValue(output)!, result.GetValue(seed)));
var sheet = new Command("sheet", "A sheet of all of a hero's levels") { shotHero, output, levels };
sheet.SetAction(result =>
    ShotVerb.Sheet(Console.Out, Levels(result), result.GetValue(shotHero), result.GetValue(output)!));
// It has no action of its own: called without screen, strip or sheet, it is answered with an error
// and the help.
var shot = new Command("shot", "Writes a PNG of the game, drawn off screen; needs a display") { screen, strip, sheet };

var bench = new Command("bench", "Measures each hero's busiest level and prints one line of JSON last") { levels };
bench.SetAction(result => BenchVerb.Run(Console.Out, Levels(result)));

var folder = new Argument<string>("DIR") { Description = "The data folder to save into" };
// Left out, it reads as 0, so the loop goes on until the process is killed.
var count = new Option<int>("--count") { Description = "Stop after this many saves; never when 0" };
var saveLoop = new Command("save-loop", "Saves a changing record again and again, for tests that kill it")
{
    folder, count,
};
saveLoop.Hidden = true;
saveLoop.SetAction(result => SaveLoopVerb.Run(Console.Out, result.GetValue(folder)!, result.GetValue(count)));

var root = new RootCommand("Tools for making and measuring the levels of Carom")
{
    play, check, checkLevel, solve, soak, shot, bench, saveLoop,
};
// Input that does not parse runs no verb: the errors are printed and the exit code is not 0.
return root.Parse(args).Invoke();
