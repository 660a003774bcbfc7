/*
 * Formats text through a builder that each thread keeps and clears before every use. All overloads
 * pass CountedForms as the provider, so each placeholder goes through its Format: one with a bar
 * picks a word, and other numbers are written in the invariant culture. The result is copied out
 * by ToString, so it outlives the next clearing.
 */
using System.Text;

namespace OrvikFramework.Common;

public static class Utility
{
    /// <summary>
    /// Composite formatting in one reused builder per thread. A placeholder may name a word for one and for many
    /// (<see cref="CountedForms"/>).
    /// </summary>
    public static class Text
    {
        const int InitialCapacity = 1024;

        [ThreadStatic]
        static StringBuilder? s_CachedStringBuilder;

        public static string Format(string? format, object? arg0) =>
            EmptyBuilder().AppendFormat(CountedForms.Instance, Required(format), arg0).ToString();

        public static string Format(string? format, object? arg0, object? arg1) =>
            EmptyBuilder().AppendFormat(CountedForms.Instance, Required(format), arg0, arg1).ToString();

        public static string Format(string? format, object? arg0, object? arg1, object? arg2) =>
            EmptyBuilder().AppendFormat(CountedForms.Instance, Required(format), arg0, arg1, arg2).ToString();

        /// <summary>
        /// A null array is refused, while a null element inside it is written as empty text.
        /// </summary>
        public static string Format(string? format, params object?[]? args) =>
            EmptyBuilder()
                .AppendFormat(
                    CountedForms.Instance,
                    Required(format),
                    args ?? throw new OrvikFrameworkException("Args is invalid.")
                )
                .ToString();

        static string Required(string? format) => format ?? throw new OrvikFrameworkException("Format is invalid.");

        /// <summary>
        /// Thread-static initialisers run on one thread only, so each thread creates its builder
        /// here on first use.
        /// </summary>
        static StringBuilder EmptyBuilder() => (s_CachedStringBuilder ??= new(InitialCapacity)).Clear();
    }
}
