using Crackline;
using Crackline.Engine.Hosting.CommandLine;

var parsed = LaunchOptionsParser.Parse(args);
if (parsed.Options is not { } options) return Usage.Refuse(parsed.Error!);
if (options.Help) return Usage.Show();
Scenes.Register(options);
return Launcher.Run(options);
