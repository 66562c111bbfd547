/*
 * Turns the command line into an exit code through a chain of early returns, where the first
 * matching option wins. Help, version, reports and level checks return before the preflight, so
 * they need neither a usable data folder nor a display. Past it, the content starts loading on a
 * worker and either the editor or the game runs under CrashGuard.
 */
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
if (options.CheckLevelFile is { } measured) return GameCommands.CheckOneLevel(measured, assets, Console.Out, Console.Error);
// Must precede the next test: a deep check also takes CheckLevelsOnly, as its filter.
if (options.CheckLevels && options.DeepCheck) return GameCommands.CheckLevelsDeep(assets, ChildCommand.ThisProgram(), Console.Out, Console.Error, options.CheckLevelsOnly, options.DeepTable);
if (options.CheckLevelsOnly is { } levelFile) return LevelFileCheck.Run(levelFile, Console.Out, Console.Error);
if (options.CheckLevels) return GameCommands.CheckLevels(assets, Console.Out, Console.Error, options.DataDirectoryGiven ? options.DataDirectory : null);
if (Preflight.Refusal(options) is { } refusal)
{
    Console.Error.WriteLine(refusal);
    return Usage.BadCommandLine;
}
var content = Scenes.Register(options);
// A null from WaitOrRefuse means the content is read, so content.Value is ready for the editor.
if (options.EditPath is { } edit) return Scenes.WaitOrRefuse(options, content, Console.Error) ?? CrashGuard.Run(options, () => EditorLauncher.Run(options, content.Value, edit, args));
return CrashGuard.Run(options, () => Launcher.Run(options, content, args));
