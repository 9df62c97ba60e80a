using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Static facade over the current engine's key-value store, as game code calls it. Values are
/// saved at the end of any frame that changed them; <see cref="Save"/> writes at once.
/// </summary>
public static class PlayerPrefs
{
    private static KeyValueStore Store => Engine.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Flush();
}
