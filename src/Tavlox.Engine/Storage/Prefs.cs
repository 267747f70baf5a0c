/*
 * Keeps settings as text in a dictionary, read from disk on first use and serving gets and sets
 * from then on. Numbers pass through the string methods in the invariant culture, so the file does
 * not depend on the locale. Sets and deletions only mark a change; saving then writes the whole
 * dictionary.
 */
using System.Globalization;
using System.Text.Json;

namespace Tavlox.Engine;

/// <summary>The player's settings by key, in one owner-only file. Changes reach the disk at <see cref="Save"/>.</summary>
public static class Prefs
{
    const string FileName = "settings.json";

    static Dictionary<string, string>? loaded;
    static bool changed;

    static Dictionary<string, string> Values => loaded ??= Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // A missing key reads as null here, so a new key counts as a change; an equal value does
        // not.
        changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= Values.Remove(key);

    public static void Save()
    {
        // A failed write leaves the mark set, so the next call tries again.
        if (changed)
            changed = !AtomicFile.TryWrite(DataFolder.PathOf(FileName), Json.Write(Values));
    }

    /// <summary>
    /// Unsaved changes are dropped; after DataFolder.Open the next access loads from the new root.
    /// </summary>
    [OnBoot]
    internal static void Forget() => (loaded, changed) = (null, false);

    static Dictionary<string, string> Load()
    {
        var path = DataFolder.PathOf(FileName);
        try
        {
            return File.Exists(path) ? Json.Parse(File.ReadAllText(path)).As<Dictionary<string, string>>() ?? [] : [];
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsDiskFailure(failure))
        {
            // Moving the file away keeps a later save from overwriting it.
            AtomicFile.SetAside(path, failure.Message);
            return [];
        }
    }
}
