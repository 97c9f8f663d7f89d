/*
 * Reads and changes the values of one model in memory, which Data loads through Open when there is
 * none. Strings and doubles share StringData, while ints, floats and bools have a dictionary each.
 * Changes stay in memory until ManualySave writes them, so setting _latestData to null discards
 * whatever was not saved.
 */
namespace Zorvan.Core;

/// <summary>The save store: typed values by key, held in memory from their first use and written only when asked.</summary>
public static partial class FileBasedPrefs
{
    private static FileBasedPrefsSaveFileModel? _latestData;

    /// <summary>
    /// Even a getter may touch the disk here: Open reads the main file, then the backup, and writes
    /// an empty save if neither gave a model and none was unreadable.
    /// </summary>
    private static FileBasedPrefsSaveFileModel Data => _latestData ??= Open();

    public static string GetString(string key, string defaultValue = "") => GetString(Data, key, defaultValue);

    /// <summary>
    /// Reads the given model and leaves the store alone, so it doesn't trigger a load.
    /// </summary>
    public static string GetString(FileBasedPrefsSaveFileModel model, string key, string defaultValue = "") =>
        model.StringData.TryGetValue(key, out var value) ? value.Text : defaultValue;

    public static void SetString(string key, string value) => Data.StringData[key] = new(value);

    public static double GetDouble(string key, double defaultValue = 0) =>
        Data.StringData.TryGetValue(key, out var value) ? value.Number : defaultValue;

    /// <summary>
    /// Replaces a string set under the same key, and DeleteString removes it.
    /// </summary>
    public static void SetDouble(string key, double value) => Data.StringData[key] = new(value);

    public static int GetInt(string key, int defaultValue = 0) => GetInt(Data, key, defaultValue);

    public static int GetInt(FileBasedPrefsSaveFileModel model, string key, int defaultValue = 0) =>
        model.IntData.GetValueOrDefault(key, defaultValue);

    public static void SetInt(string key, int value) => Data.IntData[key] = value;

    public static float GetFloat(string key, float defaultValue = 0) => Data.FloatData.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// The JSON writer throws on NaN and infinity, so one such value would make the whole save fail
    /// as Unwritable.
    /// </summary>
    public static void SetFloat(string key, float value) => Data.FloatData[key] = Utils.FiniteOrZero(value);

    public static bool GetBool(string key, bool defaultValue = false) => Data.BoolData.GetValueOrDefault(key, defaultValue);

    public static void SetBool(string key, bool value) => Data.BoolData[key] = value;

    public static bool HasKey(string key) =>
        Data.StringData.ContainsKey(key) || Data.IntData.ContainsKey(key)
        || Data.FloatData.ContainsKey(key) || Data.BoolData.ContainsKey(key);

    /// <summary>
    /// One key can hold a value of several types at once, so all the dictionaries are cleared of
    /// it.
    /// </summary>
    public static void DeleteKey(string key)
    {
        DeleteString(key);
        DeleteInt(key);
        DeleteFloat(key);
        DeleteBool(key);
    }

    public static void DeleteString(string key) => Data.StringData.Remove(key);

    public static void DeleteInt(string key) => Data.IntData.Remove(key);

    public static void DeleteFloat(string key) => Data.FloatData.Remove(key);

    public static void DeleteBool(string key) => Data.BoolData.Remove(key);
}
