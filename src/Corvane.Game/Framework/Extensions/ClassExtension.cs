using System.Diagnostics.CodeAnalysis;

namespace OrvikFramework.Common;

/// <summary>Plain reference tests: a destroyed engine object that is still referenced is not null here.</summary>
public static class ClassExtension
{
    public static bool IsNull([NotNullWhen(false)] this object? selfObj) => selfObj is null;

    public static bool IsNotNull([NotNullWhen(true)] this object? selfObj) => selfObj is not null;
}
