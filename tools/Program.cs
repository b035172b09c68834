using System.CommandLine;
using Carom;
using Carom.Tools.Harness;
using Carom.Tools.Verbs;

var levels = new Option<string?>("--levels") { Description = "The folder of level files; assets/levels by default" };
string Levels(ParseResult result) => result.GetValue(levels) ?? LevelFolders.Default();

var file = new Argument<string>("FILE") { Description = "Lines of JSON to play, or - for the standard input" };
var play = new Command("play", "Plays each line's level and gestures and prints how it ended") { file, levels };
play.SetAction(result =>
{
    var path = result.GetValue(file)!;
    using var input = path == "-" ? Console.In : new StreamReader(path);
    return PlayVerb.Run(input, Console.Out, Levels(result));
});

var hero = new Argument<Hero?>("HERO") { Arity = ArgumentArity.ZeroOrOne };
var number = new Argument<int?>("N") { Arity = ArgumentArity.ZeroOrOne };
var check = new Command("check", "Checks levels against the rules of a good level") { hero, number, levels };
check.SetAction(result => CheckVerb.Run(Console.Out, Levels(result), result.GetValue(hero), result.GetValue(number)));

var solveHero = new Argument<Hero>("HERO");
var solveNumber = new Argument<int>("N");
var solve = new Command("solve", "Searches for winning gestures, fewest shots first") { solveHero, solveNumber, levels };
solve.SetAction(result =>
    SolveVerb.Run(Console.Out, Levels(result), result.GetValue(solveHero), result.GetValue(solveNumber)));

var root = new RootCommand("Tools for making and measuring the levels of Carom") { play, check, solve };
return root.Parse(args).Invoke();
