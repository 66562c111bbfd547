using Crackline.Bench.Game;
using Crackline.Bench.Physics;
using Crackline.Bench.Window;

// Each suite is named by the first argument: dotnet run -c Release --project bench/Crackline.Bench -- physics
var suites = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["physics"] = PhysicsBench.Run,
    ["stroke"] = StrokeBench.Run,
    ["parts"] = PartsBench.Run,
    ["retry"] = RetryBench.Run,
    ["window"] = WindowBench.Run,
    ["bare-window"] = BareWindow.Run,
    ["recordings"] = Recordings.Run,
};

if (args.Length == 0 || !suites.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Crackline.Bench <{string.Join('|', suites.Keys)}>");
    return 2;
}
run(args[1..]);
return 0;
