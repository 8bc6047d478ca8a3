using Groundwork.CrashWriter;
using Groundwork.Platform.Logging;
using Groundwork.Platform.Preferences;

// Stores keys in a tight loop, one frame's worth at a time, until it is killed. It goes on from the
// round the folder's file holds, prints each round once its frame has ended, and reports on standard
// error anything the store warns about (a file left broken by an earlier kill, say).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Groundwork.CrashWriter DATA_FOLDER");
    return 2;
}

var log = new GameLog();
log.AddSink(new ErrorSink());
var store = new FilePreferenceStore(args[0], log, Rounds.Schema);
for (var round = store.GetInt(Rounds.Counter) + 1; ; round++)
{
    Rounds.Store(store, round);
    store.EndFrame();
    Console.Out.WriteLine(round);
}
