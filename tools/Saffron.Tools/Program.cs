/*
 * Registers two assemblies before discovery, turns each verb found into a subcommand, and returns
 * the run's result as exit code.
 */
using System.CommandLine;
using Saffron.Desktop;
using Saffron.Game;
using Saffron.Tools;

Discovery.Include(typeof(IVerb).Assembly);
Discovery.Include(typeof(SaffronGame).Assembly);
Statics.Remember();

var tools = new RootCommand($"Tools for checking, showing and making {SaffronGame.Title}.");
foreach (var verb in Discovery.Create<IVerb>())
    tools.Add(verb.Command);
return CommandLines.Run(tools, args);
