using System.Globalization;
using Platform.Diagnostics;
using Platform.Storage;

namespace StoreWriter;

/// <summary>
/// Saves the store in the folder given, over and over, until it is killed: each save raises
/// "Saves" by one and rewrites values that must agree with it, so a reload can tell a whole state
/// from a mixed one. After each save has returned it prints its number, so the killer knows which
/// states were complete. Anything the store logs goes to standard error.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var log = new Log { Sink = entry => Console.Error.WriteLine(entry.ToString()) };
        var store = KeyValueStore.Open(args[0], log);
        int saves = store.GetInt(SavedState.SavesKey);
        while (true)
        {
            saves++;
            SavedState.Write(store, saves);
            store.Flush();
            if (store.IsDirty) return 1;
            Console.Out.WriteLine(saves.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
