using System.Text.RegularExpressions;

namespace Corvane.Generators.Messages;

/// <summary>One line of the message table, and the names that follow from it.</summary>
internal sealed class MessageRow(int id, string package, string name)
{
    public int Id => id;

    public string Name => name;

    public string Type => $"global::{package}.{name}";

    public string Constant => $"PACKET_{name.ToUpperInvariant()}";

    public string Wrapper => $"{name.ToUpperInvariant()}_PF";

    public string Pool => $"{name}Pool";

    /// <summary>Each run of capitals is one word: <c>CTS_Mall_OpenUI_MSG</c> gives <c>CtsMallOpenUi</c>.</summary>
    public string ShortName =>
        Regex
            .Replace(name.Substring(0, name.Length - "_MSG".Length), "(?<=[A-Z])[A-Z]", c => c.Value.ToLowerInvariant())
            .Replace("_", "");
}
