using System.Reflection;
using Game.Save;
using Platform.Storage;

namespace Game.Tests.Hardening;

/// <summary>
/// Every saved key at once at one extreme of its kind: each constant key of the saved-progress
/// layer and the owned flags of the five rifles. Ints, floats and strings each get the profile's
/// value; "wrong kinds" stores each key as a kind it is never read as.
/// </summary>
internal sealed record ExtremeProfile(string Name, int Int, float Float, string Text, bool WrongKinds = false)
{
    private static readonly string[] StringKeys = [PlayerPrefsManager.PlayerNamePref, PlayerPrefsManager.LastChestOpenPref];
    private static readonly string[] FloatKeys = [PlayerPrefsManager.SensitivityPref];

    public static readonly ExtremeProfile[] All =
    [
        new("largest", int.MaxValue, float.MaxValue, new string('W', 1_000_000)),
        new("smallest", int.MinValue, float.MinValue, ""),
        new("negative", -1, -1f, "-1"),
        new("NaN and odd text", -2, float.NaN, "\u001b[31m\u0007\0\uD800 ☃ \u202E"),
        new("infinity", 1 << 30, float.PositiveInfinity, string.Concat(Enumerable.Repeat("😀", 500_000))),
        new("near zero", 0, float.Epsilon, " "),
        new("wrong kinds", 0, 0f, "99999999999", WrongKinds: true),
    ];

    public static ExtremeProfile Named(string name) => All.Single(p => p.Name == name);

    /// <summary>The saved layer's fixed keys, found from its constants, and the rifles' owned flags.</summary>
    public static IEnumerable<string> Keys =>
        typeof(PlayerPrefsManager).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(0, 5).Select(i => PlayerPrefsManager.UnlockPlayerPref + i));

    public void Write(KeyValueStore store)
    {
        foreach (var key in Keys)
        {
            if (WrongKinds) WriteWrongKind(store, key);
            else if (StringKeys.Contains(key)) store.SetString(key, Text);
            else if (FloatKeys.Contains(key)) store.SetFloat(key, Float);
            else store.SetInt(key, Int);
        }
    }

    private void WriteWrongKind(KeyValueStore store, string key)
    {
        if (StringKeys.Contains(key)) store.SetFloat(key, float.NaN);
        else if (FloatKeys.Contains(key)) store.SetString(key, Text);
        else store.SetString(key, Text);
    }

    public override string ToString() => Name;
}
