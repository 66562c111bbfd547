using Crackline;
using Crackline.CommandLine;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Play.Check;
using Crackline.Game.Scenes;

var parsed = LaunchOptionsParser.Parse(args);
if (parsed.Options is not { } options) return Usage.Refuse(parsed.Error!);
if (options.Help) return Usage.Show();
if (options.Version) return Usage.ShowVersion();
if (options.ServicesReport is { } reportFolder) return TesterCommands.ServicesReport(reportFolder, Console.Out, Console.Error);
string assets = options.ToHostOptions().AssetsDirectory;
if (options.CheckLevelFile is { } levelFile) return GameCommands.CheckOneLevel(levelFile, assets, Console.Out);
if (options.CheckLevels && options.DeepCheck) return GameCommands.CheckLevelsDeep(assets, ChildCommand.ThisProgram(), Console.Out, Console.Error);
if (options.CheckLevels) return GameCommands.CheckLevels(assets, Console.Out, Console.Error, options.DataDirectoryGiven ? options.DataDirectory : null);
if (Preflight.Refusal(options) is { } refusal)
{
    Console.Error.WriteLine(refusal);
    return Usage.BadCommandLine;
}
GameContent content;
try { content = Scenes.Register(options); }
catch (LevelFileException e) { Console.Error.WriteLine($"crackline: {e.Message}"); return Usage.BadCommandLine; }
return CrashGuard.Run(options, () => Launcher.Run(options, content, args));
