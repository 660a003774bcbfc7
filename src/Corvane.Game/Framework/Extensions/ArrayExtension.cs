namespace OrvikFramework.Common;

public static class ArrayExtension
{
    public static string ArrayToString<T>(this T[] array, char separator) => string.Join(separator, array);

    /// <summary>Empty pieces are kept and reach the parser like any other.</summary>
    public static T[] StringToArray<T>(this string value, Converter<string, T> parser, char separator) =>
        Array.ConvertAll(value.Split(separator), parser);
}
