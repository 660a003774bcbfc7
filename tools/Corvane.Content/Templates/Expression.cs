/*
 * Evaluates the formulas in YAML scalars by recursive descent over the text. Expand first tries
 * the scalar as one whole formula, and if that fails starts again with Interpolate, which swaps
 * only the dollar parts for text. The parse methods share the cursor in position, and each moves
 * it past what it has read. A FormatException means that the text is no formula and may lead to
 * the second try, while a ContentException goes straight to the caller.
 */
using System.Text;
using System.Text.RegularExpressions;
using Corvane.Content.Pipeline;
using Corvane.Content.Yaml;

namespace Corvane.Content.Templates;

/// <summary>
/// Works out a scalar. One that is a formula from end to end ("$width / 2", "dark($gold; 0.3)") gives that formula's
/// value, of any shape. In any other, each <c>$name</c> and <c>$(formula)</c> is replaced by its text.
/// </summary>
internal sealed partial class Expression(string text, SourceLocation at, Scope scope)
{
    /// <summary>
    /// The loosest operators come first. Within a rank the longer symbols come first, or '&lt;'
    /// would match the start of '&lt;=' and leave the '=' behind.
    /// </summary>
    private static readonly string[][] OperatorsByRank =
    [
        ["==", "!=", "<=", ">=", "<", ">"],
        ["+", "-"],
        ["*", "/", "%"],
    ];

    private int position;

    // Between "$(" and ")" a name needs no dollar of its own.
    private bool bareNames;

    public static YamlValue Expand(YamlValue scalar, Scope scope)
    {
        var text = scalar.Text;
        if (!text.Contains('$') && !Functions.StartsWithCall(text))
            return scalar;
        // The second try needs a new instance, since the first has moved the cursor.
        return new Expression(text, scalar.Location, scope).TryWhole()
            ?? new Expression(text, scalar.Location, scope).Interpolate();
    }

    private YamlValue? TryWhole()
    {
        try
        {
            // "$(a)/$(b)" is how to join numbers without dividing them.
            var value = text.Contains("$(") ? ParseDollar() : ParseFormula();
            // Text left over means no whole formula: '$count items' stops at 'items' and is
            // interpolated instead.
            return position == text.Length ? value : null;
        }
        catch (FormatException e)
        {
            // Without a dollar there is nothing to interpolate, so the error is reported.
            return text.Contains('$') ? null : throw new ContentException(at, $"in '{text}': {e.Message}");
        }
    }

    private YamlValue Interpolate()
    {
        var result = new StringBuilder();
        try
        {
            while (position < text.Length)
            {
                // Two dollars give one: the cursor passes both and only the second is appended.
                if (text.AsSpan(position).StartsWith("$$"))
                    result.Append(text[(position += 2) - 1]);
                else if (Dollar().IsMatch(text, position))
                    result.Append(ParseDollar().Text);
                else
                    result.Append(text[position++]);
            }
        }
        catch (FormatException e)
        {
            throw new ContentException(at, $"in '{text}': {e.Message}");
        }
        return YamlValue.Scalar(result.ToString(), at);
    }

    private YamlValue ParseFormula(int rank = 0)
    {
        if (rank == OperatorsByRank.Length)
            return ParseOperand();
        var value = ParseFormula(rank + 1);
        // Take moves past the symbol it finds. The right side is parsed one rank tighter, so 7 - 2
        // - 1 is (7 - 2) - 1 = 4, and 2 + 3 * 4 is 14.
        while (Array.Find(OperatorsByRank[rank], Take) is { } symbol)
            value = Functions.Operate(symbol, value, ParseFormula(rank + 1), at);
        return value;
    }

    private YamlValue ParseOperand()
    {
        // Even a failed Take skips spaces, so the patterns below, which must match at the cursor,
        // start on the operand itself.
        if (Take("-"))
            return Functions.Operate("*", YamlValue.Scalar("-1", at), ParseOperand(), at);
        if (Take("("))
            return Closed(ParseFormula());
        if (Dollar().IsMatch(text, position))
            return ParseDollar();
        if (
            bareNames
            && Name().Match(text, position) is { Success: true } name
            && !Functions.StartsWithCall(text[position..])
        )
        {
            // A bare name that the scope lacks falls through and is read as a plain word.
            if (scope.Find(name.Value, at) != null)
                return ParseVariable();
        }
        var word = Read(Word());
        return Take("(") ? Functions.Call(word, ParseArguments(), at) : YamlValue.Scalar(word, at);
    }

    private List<YamlValue> ParseArguments()
    {
        List<YamlValue> arguments = [ParseFormula()];
        // A comma would end the value inside YAML's brackets, so a semicolon does as well.
        while (Take(";") || Take(","))
            arguments.Add(ParseFormula());
        return Closed(arguments);
    }

    private YamlValue ParseDollar()
    {
        Read(Dollar());
        if (!Take("("))
            return ParseVariable();
        // The old value is restored and not just cleared, so in '$(a + $(b) * c)' the c is still a
        // bare name.
        var outside = bareNames;
        bareNames = true;
        var value = Closed(ParseFormula());
        bareNames = outside;
        return value;
    }

    private YamlValue ParseVariable()
    {
        var value = scope.Require(Read(Name()), at);
        // Members are read only from maps and lists, so with a scalar in $name, '$name.png' keeps
        // '.png' as text.
        while ((value.IsMap || value.IsList) && Member().IsMatch(text, position))
            value = Functions.Pick(value, Read(Member())[1..], at);
        return value;
    }

    private T Closed<T>(T value) => Take(")") ? value : throw new FormatException("a ')' is missing");

    private bool Take(string symbol)
    {
        while (position < text.Length && text[position] == ' ')
            position++;
        if (!text.AsSpan(position).StartsWith(symbol))
            return false;
        position += symbol.Length;
        return true;
    }

    private string Read(Regex pattern)
    {
        var match = pattern.Match(text, position);
        position += match.Length;
        return match.Success ? match.Value : throw new FormatException("a value is missing");
    }

    [GeneratedRegex(@"\G\$(?=[A-Za-z_(])")]
    private static partial Regex Dollar();

    [GeneratedRegex(@"\G[A-Za-z_]\w*")]
    private static partial Regex Name();

    [GeneratedRegex(@"\G\.\w+")]
    private static partial Regex Member();

    [GeneratedRegex(@"\G[\w#.]+")]
    private static partial Regex Word();
}
