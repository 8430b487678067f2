using System.Text.Json;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Services;

/// <summary>Key-value preferences with text and integer values, kept in one file of the data directory.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    private static Dictionary<string, JsonElement>? values;

    private static Dictionary<string, JsonElement> Values => values ??= Load();

    private static string PathOf => Path.Combine(Files.DataDir, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = JsonSerializer.SerializeToElement(value);
        Save();
    }

    public static void SetInt(string key, int value)
    {
        Values[key] = JsonSerializer.SerializeToElement(value);
        Save();
    }

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    public static void Save() => Files.WriteAllText(PathOf, JsonSerializer.Serialize(Values));

    /// <summary>Forgets the loaded values so the next read goes to the file again.</summary>
    public static void Reload() => values = null;

    private static Dictionary<string, JsonElement> Load()
    {
        var path = PathOf;
        if (Files.IsUnreadable(path))
        {
            Log.Warning($"Prefs.Load: {FileName} cannot be read; set aside, defaults apply");
            Files.SetAside(path);
            return [];
        }
        var text = Files.ReadText(path);
        if (text is null) return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) ?? [];
        }
        catch (JsonException)
        {
            // A damaged file is kept aside for a look later; the game goes on with defaults.
            Log.Warning($"Prefs.Load: {FileName} is damaged; set aside, defaults apply");
            Files.SetAside(path);
            return [];
        }
    }
}
