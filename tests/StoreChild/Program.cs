using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;

// Plays "frames" against a save file until it is killed: each frame sets every key to the same
// counter, the frame loop saves at its end, and the counter is printed once that save returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreChild FILE");
    return 2;
}

// As the game does: one copy per data folder.
using var folderLock = DataFolderLock.Take(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
if (folderLock.InUse)
{
    Console.WriteLine("in use");
    return 4;
}
var store = SqliteStore.Open(args[0], new Logger(new ConsoleLogSink()));
var runtime = new Runtime(new RuntimeOptions { Store = store });
var counter = store.GetInt("counter");
Console.WriteLine("ready " + counter.ToString(CultureInfo.InvariantCulture));
while (true)
{
    counter++;
    store.SetInt("counter", counter);
    for (var i = 0; i < 4; i++) store.SetInt("int" + i, counter);
    store.SetFloat("float", counter);
    store.SetString("text", counter.ToString(CultureInfo.InvariantCulture));
    // Enough bytes per frame that a commit spans several pages of the log.
    store.SetString("padding", new string((char)('a' + counter % 26), 6000));
    runtime.Frame(1.0 / 60);
    Console.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
