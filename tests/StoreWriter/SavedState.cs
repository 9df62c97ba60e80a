using Platform.Storage;

namespace StoreWriter;

/// <summary>The state of save number n: the writer writes it, the test checks a reload against it.</summary>
public static class SavedState
{
    public const string SavesKey = "Saves";
    public const string PayloadKey = "Payload";
    public const string HalfKey = "Half";

    public static void Write(KeyValueStore store, int saves)
    {
        store.SetInt(SavesKey, saves);
        store.SetString(PayloadKey, Payload(saves));
        store.SetFloat(HalfKey, saves / 2f);
    }

    /// <summary>Between 1 and 64 KB, so that some saves take long enough to be killed halfway.</summary>
    public static string Payload(int saves) => new((char)('a' + saves % 26), 1024 + saves * 7919 % 65536);

    /// <summary>True when every value agrees with the "Saves" count, that is the reload is one whole save.</summary>
    public static bool IsWhole(KeyValueStore store)
    {
        int saves = store.GetInt(SavesKey);
        return store.GetString(PayloadKey) == (saves == 0 ? "" : Payload(saves))
               && store.GetFloat(HalfKey) == saves / 2f;
    }
}
