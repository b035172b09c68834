/*
 * Declares the two command-line options and passes their values to Game.Play, whose return value
 * becomes the exit code of the process.
 */
using System.CommandLine;
using Carom;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for the save, settings and log",
    DefaultValueFactory = _ => DataFolder.Default(),
};
var scene = new Option<string?>("--scene") { Description = "The scene to start in, by name" };
var command = new RootCommand("Carom, a physics puzzle game") { dataDir, scene };
command.SetAction(parsed => Game.Play(parsed.GetValue(dataDir)!, parsed.GetValue(scene)));
return command.Parse(args).Invoke();
