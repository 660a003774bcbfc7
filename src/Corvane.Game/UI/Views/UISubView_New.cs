using System.Globalization;

namespace OrvikFramework.UI;

/// <summary>A view with one list of entries, where the first of a key holds, and a list of text parameters.</summary>
public class UISubView_New : KeyedView
{
    public List<UITypeValue> data = [];
    public List<UITypeValueObject> valueData = [];

    /// <summary>Reads "(x, y)" or "(x, y, z)"; any other count of parts is zero.</summary>
    /// <exception cref="FormatException">One of the two or three parts is no number.</exception>
    public static Vector3 ConvertStringToVector3(string? text)
    {
        return (text ?? "").Replace("(", "").Replace(")", "").Split(',') switch
        {
            [var x, var y] => new(Parse(x), Parse(y), 0),
            [var x, var y, var z] => new(Parse(x), Parse(y), Parse(z)),
            _ => Vector3.Zero,
        };

        static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);
    }

    public static List<Type> GetValueParamTypeList() => [typeof(int), typeof(string), typeof(float), typeof(Vector3)];

    public static List<Type> GetCurrentObjectType(SceneObject go) =>
        [typeof(SceneObject), .. go.Components.Select(component => component.GetType())];

    private protected override void CacheEntries()
    {
        foreach (var entry in data)
        {
            if (entry.o == null || entry.go == null)
                break;
            var key = KeyOf(entry.keyName, entry.go);
            cacheGoDict.TryAdd(key, entry.go);
            cacheObjectDict.TryAdd((entry.o.GetType(), key), entry.o);
        }
    }
}

/// <summary>The view of a whole panel.</summary>
public sealed class UIView_New : UISubView_New;

[Authored]
public sealed class UITypeValue
{
    /// <summary>The key; the name of <see cref="go"/> when empty.</summary>
    public string keyName = "";

    /// <summary>A component of <see cref="go"/>, or that object itself.</summary>
    public EngineObject? o;
    public SceneObject? go;
}

[Authored]
public sealed class UITypeValueObject
{
    public string keyName = "";

    /// <summary>The value, as text.</summary>
    public string o = "";

    /// <summary>The name of the value's type.</summary>
    public string t = "";
}
