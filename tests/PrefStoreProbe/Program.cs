// Opens a preference store in the folder given as the first argument and writes "k0", "k1", ... with SetInt,
// printing each index only after its write has returned. A parent that kills this process may then rely on
// every printed index being on disk.
//
// It stops by itself after a bounded number of writes, and a write to stdout fails once the parent is gone,
// so a probe orphaned by a crashed test run does not spin forever.
using Engine.Prefs;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefStoreProbe <data-folder>");
    return 2;
}

const int MaxWrites = 100_000;
using var store = new SqlitePreferenceStore(args[0], message => Console.Error.WriteLine(message));
Console.Out.WriteLine("ready");
Console.Out.Flush();
for (int i = 0; i < MaxWrites; i++)
{
    store.SetInt($"k{i}", ProbeValue(i));
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
return 0;

// Not the index itself, so a value stored under the wrong key would show.
static int ProbeValue(int index) => index * 31 + 7;
