// Writes to a store as fast as it can until it is killed; the store tests kill it at random
// moments and check that the file is whole every time. Lines on stdout:
// "loaded <n>" once, then "writing <n>" before and "wrote <n>" after each write,
// and "error <text>" for any error the store logged.
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Storage;

Log.ConsoleEnabled = false;
Log.LineWritten += (level, text) =>
{
    if (level == LogLevel.Error) Console.Out.WriteLine("error " + text);
};

var store = KeyValueStore.Open(args[0]);
int n = store.GetInt(CrashChildKeys.Counter, 0);
Console.Out.WriteLine("loaded " + n.ToString(CultureInfo.InvariantCulture));
while (true)
{
    n++;
    string number = n.ToString(CultureInfo.InvariantCulture);
    Console.Out.WriteLine("writing " + number);
    store.SetInt(CrashChildKeys.Counter, n);
    store.SetString(CrashChildKeys.Text, CrashChildKeys.TextFor(n));
    Console.Out.WriteLine("wrote " + number);
}

/// <summary>The keys and values the child writes, shared with the test that checks them.</summary>
public static class CrashChildKeys
{
    public const string Counter = "counter";
    public const string Text = "text \"quoted\"\n\\ ключ";

    public static string TextFor(int n) => $"value {n.ToString(CultureInfo.InvariantCulture)}: \"ü\" \\ \t {new string('x', n % 200)}";
}
