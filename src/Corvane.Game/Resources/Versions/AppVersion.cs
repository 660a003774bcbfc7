using System.Globalization;
using System.Text.RegularExpressions;

namespace QVMain;

/// <summary>The version of a build: chief.secondary.patch, each from 0 to 99.</summary>
public sealed class AppVersion : IComparable<AppVersion>
{
    public const int ChiefVersionMaxValue = 99;
    public const int SecondaryVersionMaxValue = 99;
    public const int PatchVersionMaxValue = 99;
    public const int ChiefVersionMod = 10000;
    public const int SecondaryVersionMod = 100;

    const int MaxValue =
        ChiefVersionMaxValue * ChiefVersionMod + SecondaryVersionMaxValue * SecondaryVersionMod + PatchVersionMaxValue;

    public static readonly AppVersion Empty = new("0.0.0");

    public AppVersion(string text)
    {
        if (!TryParseStringVersionToInts(text, out var chief, out var secondary, out var patch))
            throw new ArgumentException("Illegal version string:" + text);
        AppVersionInt = chief * ChiefVersionMod + secondary * SecondaryVersionMod + patch;
    }

    public AppVersion(int value)
    {
        if (value is < 0 or > MaxValue)
            throw new ArgumentException("Illegal version integer.");
        AppVersionInt = value;
    }

    public int AppVersionInt { get; }
    public int AppVersionExceptPatchVersion => AppVersionInt - PatchVersion;
    public int ChiefVersion => AppVersionInt / ChiefVersionMod;
    public int SecondaryVersion => AppVersionInt % ChiefVersionMod / SecondaryVersionMod;
    public int PatchVersion => AppVersionInt % SecondaryVersionMod;
    public string AppVersionStr => field ??= $"{ChiefVersion}.{SecondaryVersion}.{PatchVersion}";

    /// <summary>Reads one to three numbers; those left out are 0. Logs the reason of a failure.</summary>
    public static bool TryParseStringVersionToInts(string text, out int chief, out int secondary, out int patch)
    {
        chief = secondary = patch = 0;
        var pieces = text.Split('.');
        if (pieces.Length > 3)
        {
            Log.Error("AppVersion Parse String segments.Length is invalid :" + pieces.Length);
            return false;
        }
        return TryParsePiece(pieces[0], "chief", ChiefVersionMaxValue, out chief)
            && (pieces.Length < 2 || TryParsePiece(pieces[1], "secondary", SecondaryVersionMaxValue, out secondary))
            && (pieces.Length < 3 || TryParsePiece(pieces[2], "patch", PatchVersionMaxValue, out patch));
    }

    /// <summary>A looser reading: two or more numbers, up to the first that has too many digits.</summary>
    public static bool ParseVersionString(string text, out Queue<int> numbers, out int code, int perCodeLength)
    {
        numbers = [];
        code = 0;
        text = text.Trim();
        if (!Regex.IsMatch(text, @"^([0-9]+\.)+[0-9]+$"))
            return false;

        foreach (var piece in text.Split('.').TakeWhile(piece => piece.Length <= perCodeLength))
        {
            var number = int.Parse(piece, CultureInfo.InvariantCulture);
            numbers.Enqueue(number);
            code = code * 100 + number;
        }
        return true;
    }

    public int CompareTo(AppVersion? other) => other is null ? 1 : AppVersionInt.CompareTo(other.AppVersionInt);

    public override bool Equals(object? obj) => obj is AppVersion other && AppVersionInt == other.AppVersionInt;

    public override int GetHashCode() => ChiefVersion ^ SecondaryVersion ^ PatchVersion;

    public override string ToString() => AppVersionStr;

    public static bool operator ==(AppVersion? left, AppVersion? right) => Equals(left, right);

    public static bool operator !=(AppVersion? left, AppVersion? right) => !Equals(left, right);

    public static bool operator <(AppVersion? left, AppVersion? right) => Compare(left, right) < 0;

    public static bool operator >(AppVersion? left, AppVersion? right) => Compare(left, right) > 0;

    public static bool operator <=(AppVersion? left, AppVersion? right) => Compare(left, right) <= 0;

    public static bool operator >=(AppVersion? left, AppVersion? right) => Compare(left, right) >= 0;

    static int Compare(AppVersion? left, AppVersion? right) =>
        left is null || right is null
            ? throw new ArgumentNullException(null, "Cannot compare with null.")
            : left.CompareTo(right);

    static bool TryParsePiece(string piece, string role, int max, out int number)
    {
        if (int.TryParse(piece, CultureInfo.InvariantCulture, out number) && number >= 0 && number <= max)
            return true;
        Log.Error($"AppVersion Parse String {role} is not int:{piece}");
        return false;
    }
}
