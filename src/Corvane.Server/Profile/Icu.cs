using System.Runtime.InteropServices;

namespace Corvane.Server.Profile;

/// <summary>
/// What names need of the system's ICU that .NET does not offer in every process: the confusable skeleton of Unicode's
/// security mechanisms (UTS #39), from ICU's spoof checker and its data, whether a code point is default-ignorable, and
/// normalisation and case mapping by Unicode's own data. It is loaded on first use, in the game's process too, whose
/// invariant globalisation leaves ICU unloaded and normalises nothing beyond ASCII; and .NET's invariant case mapping
/// leaves the dotless ı as it is, where Unicode's makes it I. Linux names ICU's libraries and functions by its version;
/// Windows (10 from 1903 on) and macOS ship it with the system.
/// </summary>
internal static class Icu
{
    /// <summary>ICU's <c>UCHAR_DEFAULT_IGNORABLE_CODE_POINT</c>.</summary>
    private const int DefaultIgnorableCodePoint = 5;

    /// <summary>ICU's <c>U_BUFFER_OVERFLOW_ERROR</c>; any other status above zero is a failure too.</summary>
    private const int BufferOverflow = 15;

    private static readonly Lazy<Library> Loaded = new(Load);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint OpenChecker(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int GetSkeleton(
        nint checker,
        uint type,
        char[] text,
        int length,
        [Out] char[] skeleton,
        int capacity,
        ref int status
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate sbyte HasBinaryProperty(int codePoint, int property);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetNormalizer(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int Normalize(
        nint normalizer,
        char[] text,
        int length,
        [Out] char[] normalized,
        int capacity,
        ref int status
    );

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int MapCase(
        [Out] char[] mapped,
        int capacity,
        char[] text,
        int length,
        [MarshalAs(UnmanagedType.LPStr)] string locale,
        ref int status
    );

    /// <summary>
    /// The checker and the normalisers live as long as the process; ICU lets any thread use them. Case is mapped
    /// by the root locale, the same for every player.
    /// </summary>
    private sealed record Library(
        nint Checker,
        GetSkeleton Skeleton,
        HasBinaryProperty HasProperty,
        nint Compatibility,
        nint Decomposition,
        Normalize Normalizer,
        MapCase Upper,
        MapCase Lower
    );

    /// <summary>The text as its look-alikes all are: two texts that could be taken for each other have one skeleton.</summary>
    public static string SkeletonOf(string text)
    {
        var library = Loaded.Value;
        return Mapped(
            text,
            (string source, char[] target, ref int status) =>
                library.Skeleton(
                    library.Checker,
                    0,
                    source.ToCharArray(),
                    source.Length,
                    target,
                    target.Length,
                    ref status
                )
        );
    }

    /// <summary>The text normalised to NFKC, or decomposed (NFD) when <paramref name="compatibility"/> is false.</summary>
    public static string Normalized(string text, bool compatibility = true)
    {
        var library = Loaded.Value;
        var normalizer = compatibility ? library.Compatibility : library.Decomposition;
        return Mapped(
            text,
            (string source, char[] target, ref int status) =>
                library.Normalizer(normalizer, source.ToCharArray(), source.Length, target, target.Length, ref status)
        );
    }

    /// <summary>The text in capitals, by Unicode's case mapping.</summary>
    public static string Upper(string text) => Cased(text, Loaded.Value.Upper);

    /// <summary>The text in small letters, by Unicode's case mapping.</summary>
    public static string Lower(string text) => Cased(text, Loaded.Value.Lower);

    // Case is mapped by the root locale, the same for every player.
    private static string Cased(string text, MapCase map) =>
        Mapped(
            text,
            (string source, char[] target, ref int status) =>
                map(target, target.Length, source.ToCharArray(), source.Length, "", ref status)
        );

    private delegate int Mapping(string source, char[] target, ref int status);

    /// <summary>Runs one of ICU's mappings into a buffer, a larger one if it asks for it.</summary>
    private static string Mapped(string text, Mapping map)
    {
        if (text.Length == 0)
            return text;
        var target = new char[text.Length * 2 + 16];
        while (true)
        {
            var status = 0;
            var length = map(text, target, ref status);
            if (status == BufferOverflow)
            {
                target = new char[length];
                continue;
            }
            if (status > 0)
                throw new InvalidOperationException($"ICU could not map a name (error {status}).");
            return new string(target, 0, length);
        }
    }

    /// <summary>Whether the code point is one that text shows nothing of where it is not supported.</summary>
    public static bool IsDefaultIgnorable(int codePoint) =>
        Loaded.Value.HasProperty(codePoint, DefaultIgnorableCodePoint) != 0;

    private static Library Load()
    {
        foreach (var (spoofing, common, suffix) in Candidates())
        {
            if (!NativeLibrary.TryLoad(spoofing, out var i18n) || !NativeLibrary.TryLoad(common, out var uc))
                continue;
            if (
                Export(i18n, "uspoof_open", suffix) is not { } open
                || Export(i18n, "uspoof_getSkeleton", suffix) is not { } skeleton
                || Export(uc, "u_hasBinaryProperty", suffix) is not { } property
                || Export(uc, "unorm2_getNFKCInstance", suffix) is not { } compatibility
                || Export(uc, "unorm2_getNFDInstance", suffix) is not { } decomposition
                || Export(uc, "unorm2_normalize", suffix) is not { } normalize
                || Export(uc, "u_strToUpper", suffix) is not { } upper
                || Export(uc, "u_strToLower", suffix) is not { } lower
            )
                continue;
            var status = 0;
            var checker = Marshal.GetDelegateForFunctionPointer<OpenChecker>(open)(ref status);
            if (status > 0 || checker == 0)
                throw new InvalidOperationException($"ICU's spoof checker would not open (error {status}).");
            var nfkc = Marshal.GetDelegateForFunctionPointer<GetNormalizer>(compatibility)(ref status);
            var nfd = Marshal.GetDelegateForFunctionPointer<GetNormalizer>(decomposition)(ref status);
            if (status > 0 || nfkc == 0 || nfd == 0)
                throw new InvalidOperationException($"ICU's normalisers would not open (error {status}).");
            return new(
                checker,
                Marshal.GetDelegateForFunctionPointer<GetSkeleton>(skeleton),
                Marshal.GetDelegateForFunctionPointer<HasBinaryProperty>(property),
                nfkc,
                nfd,
                Marshal.GetDelegateForFunctionPointer<Normalize>(normalize),
                Marshal.GetDelegateForFunctionPointer<MapCase>(upper),
                Marshal.GetDelegateForFunctionPointer<MapCase>(lower)
            );
        }
        throw new DllNotFoundException(
            "Names are compared with the system's ICU, which could not be loaded: on Debian, install libicu."
        );
    }

    /// <summary>The libraries to try, with the suffix of their functions' names.</summary>
    private static IEnumerable<(string Spoofing, string Common, string Suffix)> Candidates()
    {
        if (OperatingSystem.IsWindows())
            yield return ("icu.dll", "icu.dll", "");
        else if (OperatingSystem.IsMacOS())
            yield return ("libicucore.dylib", "libicucore.dylib", "");
        else
            for (var version = 99; version >= 50; version--)
                yield return ($"libicui18n.so.{version}", $"libicuuc.so.{version}", $"_{version}");
    }

    /// <summary>A function by its versioned name, or by its plain one where ICU was built without versions.</summary>
    private static nint? Export(nint library, string name, string suffix) =>
        NativeLibrary.TryGetExport(library, name + suffix, out var address)
        || NativeLibrary.TryGetExport(library, name, out address)
            ? address
            : null;
}
