using System.Diagnostics;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

// Child process for the preference store's crash test: commits one frame after another and prints
// "committed N" after each commit returns, until it is killed (or a safety limit ends it).
// Frame N sets "frame.N" = N and "last" = N together.
// Usage: dotnet Vorna.StoreProbe.dll <database path>

const int MaxFrames = 1_000_000;
var maxRunTime = TimeSpan.FromMinutes(2);

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vorna.StoreProbe <database path>");
    return 2;
}

var log = new Logger();
log.AddSink(entry => Console.Error.WriteLine($"{entry.Level}: {entry.Message}"));
using var store = PreferenceStore.Open(args[0], log);
if (store.DatabasePath is null) return 3;

var clock = Stopwatch.StartNew();
for (var frame = 0; frame < MaxFrames && clock.Elapsed < maxRunTime; frame++)
{
    store.SetInt($"frame.{frame}", frame);
    store.SetInt("last", frame);
    store.Commit();
    if (store.PendingWrites != 0) return 4;
    Console.WriteLine($"committed {frame}");
}
return 0;
