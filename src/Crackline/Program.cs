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
if (options.CheckLevels && options.DeepCheck) return GameCommands.CheckLevelsDeep(assets, ChildCommand.ThisProgram(), Console.Out, Console.Error, options.CheckLevelsOnly, options.DeepTable);
if (options.CheckLevelsOnly is { } levelFile) return LevelFileCheck.Run(levelFile, Console.Out, Console.Error);
if (options.CheckLevels) return GameCommands.CheckLevels(assets, Console.Out, Console.Error, options.DataDirectoryGiven ? options.DataDirectory : null);
if (Preflight.Refusal(options) is { } refusal)
{
    Console.Error.WriteLine(refusal);
    return Usage.BadCommandLine;
}
GameContent content;
try { content = Scenes.Register(options); }
catch (LevelFileException e) { Console.Error.WriteLine($"crackline: {e.Message}"); return Usage.BadCommandLine; }
// a --level-file that cannot be read is the command line's fault, not a crash
catch (Exception e) when (options.LevelFile is not null && e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"crackline: {options.LevelFile}: {e.Message}"); return Usage.BadCommandLine; }
if (options.EditPath is { } edit) return CrashGuard.Run(options, () => EditorLauncher.Run(options, content, edit, args));
return CrashGuard.Run(options, () => Launcher.Run(options, content, args));
