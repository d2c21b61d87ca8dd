using DoorGunner.Platform.Storage;
using DoorGunner.StoreWriter;

// A second process for the store tests: writes to a store file the way the game does, so a test can
// check what survives the process ending, or being killed in the middle of a write.
//   set <file> <key> <int>    write one value and exit
//   churn <file> <key> <kb>   rewrite a string of <kb> KiB forever, announcing each committed round
if (args.Length == 4 && args[0] == "set" && int.TryParse(args[3], out int value))
{
    using SqliteStore store = SqliteStore.Open(args[1]);
    store.SetInt(args[2], value);
    return 0;
}
if (args.Length == 4 && args[0] == "churn" && int.TryParse(args[3], out int kib))
{
    using SqliteStore store = SqliteStore.Open(args[1]);
    for (int round = 1; ; round++)
    {
        store.SetString(args[2], StorePayload.Make(round, kib));
        Console.Out.WriteLine(round);
        Console.Out.Flush();
    }
}
Console.Error.WriteLine("usage: StoreWriter set <file> <key> <int> | churn <file> <key> <kib>");
return 2;
