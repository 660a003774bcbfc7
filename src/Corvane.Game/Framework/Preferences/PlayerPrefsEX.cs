using System.Globalization;

namespace OrvikFramework.Util;

/// <summary>Typed values on top of the <see cref="PreferenceStore"/>'s integers and texts.</summary>
public static class PlayerPrefsEX
{
    static bool isDirty;

    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>Whether the store holds the key.</summary>
    public static bool HashKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save()
    {
        if (isDirty)
            isDirty = !Store.Save();
    }

    public static void SetInt(string key, int value)
    {
        isDirty = true;
        Store.SetInt(key, value);
    }

    public static void SetString(string key, string value)
    {
        isDirty = true;
        Store.SetString(key, value);
    }

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetInt(key, value.IntValue());

    /// <summary>Does not by itself make <see cref="Save"/> write.</summary>
    public static void SetDouble(string key, double value) => Store.SetString(key, DoubleToString(value));

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    // The file may have been edited by hand: a value that is not a number of its kind reads as the default.
    public static long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    /// <summary>Infinities and NaN, which no setting means, read as the default too.</summary>
    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : defaultValue;

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue.IntValue()) == 1;

    public static double GetDouble(string key, double defaultValue = 0) =>
        double.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : defaultValue;

    public static string DoubleToString(double target) => target.ToString("R", CultureInfo.InvariantCulture);
}
