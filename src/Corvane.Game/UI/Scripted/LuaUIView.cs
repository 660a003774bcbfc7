/*
 * Gives access by key to the view's two lists: data for components and objects, valueData for
 * parameters kept as text. The number and vector accessors go through the string pair and use the
 * invariant culture, so stored text reads the same under any device language.
 */
using static System.Globalization.CultureInfo;

namespace OrvikFramework.UI;

/// <summary>The view of a Lua panel. A parameter that is missing or unreadable is zero; setting one adds none.</summary>
public sealed class LuaUIView : UISubView_New
{
    public EngineObject? GetLuaUIComponent(string key) => Entry(key)?.o;

    public SceneObject? GetLuaUIGameObject(string key) => Entry(key)?.go;

    public string GetStringValueParam(string key) => Parameter(key)?.o ?? "";

    public void SetStringValueParam(string key, string value) => Parameter(key)?.o = value;

    /// <summary>
    /// Text such as "2.5" is no whole number and reads as 0.
    /// </summary>
    public int GetIntValueParam(string key) =>
        int.TryParse(GetStringValueParam(key), InvariantCulture, out var value) ? value : 0;

    public void SetIntValueParam(string key, int value) => SetStringValueParam(key, value.ToString(InvariantCulture));

    public float GetFloatValueParam(string key) =>
        float.TryParse(GetStringValueParam(key), InvariantCulture, out var value) ? value : 0;

    public void SetFloatValueParam(string key, float value) =>
        SetStringValueParam(key, value.ToString(InvariantCulture));

    public Vector3 GetVector3ValueParam(string key)
    {
        // Only a part that is no number, as in "(1, x, 3)", throws; a wrong count of parts already
        // gives zero.
        try
        {
            return ConvertStringToVector3(GetStringValueParam(key));
        }
        catch (FormatException)
        {
            return Vector3.Zero;
        }
    }

    /// <summary>
    /// The invariant culture matters here: a decimal comma would add parts when the text is split
    /// again.
    /// </summary>
    public void SetVector3ValueParam(string key, Vector3 value) =>
        SetStringValueParam(key, string.Create(InvariantCulture, $"({value.X}, {value.Y}, {value.Z})"));

    /// <summary>
    /// Compares keyName alone, so an entry with an empty one is not found by its object's name.
    /// </summary>
    UITypeValue? Entry(string key) => data.Find(entry => entry.keyName == key);

    UITypeValueObject? Parameter(string key) => valueData.Find(entry => entry.keyName == key);
}
