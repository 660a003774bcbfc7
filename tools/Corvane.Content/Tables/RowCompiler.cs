/*
 * Compiles one written row into an array of slots. Compile picks the layout, names the cells, then
 * stores column after column in slot order; Store hands each value to CompileValue, which converts
 * it and tells the job of the rows and assets it refers to. A nested row goes from Convert back
 * into Compile, so the same rules hold at each depth. The columns of a row share one list of
 * slots, so a later column can read what an earlier one stored.
 */
using System.Globalization;
using Corvane.Content.Pipeline;
using Corvane.Content.Texts;
using Corvane.Content.Yaml;
using Corvane.Tables;

namespace Corvane.Content.Tables;

/// <summary>Turns written rows into the slots of records, and notes what they refer to.</summary>
internal sealed class RowCompiler(ContentJob job)
{
    /// <param name="row">A map of column names to cells, or a list of cells in column order.</param>
    public object?[] Compile(Layout layout, YamlValue row)
    {
        // The variant comes first because cells in a plain list get their names from the columns
        // of the chosen layout.
        layout = ChooseVariant(layout, row);
        var cells = CellsOf(layout, row);
        foreach (var surplus in cells.Where(cell => layout.Find(cell.Key) == null))
            job.Error(
                surplus.Location,
                $"unknown column '{surplus.Key}'{Spelling.Suggest(surplus.Key, layout.Columns.Select(column => column.Name))}"
            );

        // A list and not an array, since an open-ended column inserts values and makes the record
        // longer.
        var slots = new List<object?>(new object?[layout.Width]);
        foreach (var column in layout.Columns)
            job.Try(() =>
            {
                if (CellOf(column, cells, row.Location) is { } cell)
                    Store(column, cell, slots);
                else if (column.IsRequired)
                    throw row.Error($"'{column.Name}' is missing");
                // The other column must have an earlier slot, or its slot is still null here and
                // counts as length 0. Two absent columns match, 0 against 0.
                if (
                    column.PairedWith is { } other
                    && LengthOf(slots[column.Slot]) != LengthOf(slots[layout.Find(other)!.Slot])
                )
                    throw row.Error($"'{column.Name}' needs one value for each of '{other}'");
            });
        return [.. slots];
    }

    /// <summary>One number, string or nested row of a column.</summary>
    /// <param name="key">The first column of its row, which can decide what it refers to.</param>
    public object CompileValue(Column column, YamlValue cell, int key = 0)
    {
        var value = Convert(column, cell);
        // Zero and empty text count as no value, so a required column refuses them even when they
        // are written out; below, they refer to nothing.
        if (value is 0 or "" && column.IsRequired)
            throw cell.Error($"'{column.Name}' may not be '{cell.Text}'");
        if (value is int id and > 0 && column.Table != null)
            job.Refer(Symbol.Row(column.Table, id), cell.Location);
        // The asset with the highest FromKey that does not exceed the key wins: with 0 and 100,
        // key 99 takes the first and key 150 the second.
        if (
            value is > 0 or string { Length: > 0 }
            && column.Assets.Where(asset => asset.FromKey <= key).MaxBy(asset => asset.FromKey) is { } asset
        )
            job.Refer(SymbolOf(asset, value), cell.Location);
        return value;
    }

    private Layout ChooseVariant(Layout layout, YamlValue row)
    {
        if (layout.Columns.FirstOrDefault(column => column.Variants.Length > 0) is not { } chooser)
            return layout;
        var choice = CellOf(chooser, CellsOf(layout, row), row.Location) is { } cell ? (int)Convert(chooser, cell) : 0;
        var variant = chooser.Variants.FirstOrDefault(variant => variant.Values.Contains(choice));
        return variant == null ? layout : layout.With(Layout.Of(variant.Layout));
    }

    private static IReadOnlyList<YamlEntry> CellsOf(Layout layout, YamlValue row)
    {
        if (row.IsMap)
            return row.Entries;
        var items = row.OneOrMany.ToList();
        var last = layout.Columns.Count - 1;
        // Gathers the rest of the row into one list for the last column: with three columns, five
        // items become two plain cells and a list of three.
        if (layout.Columns[last].IsOpenEnded && items.Count > last)
            items = [.. items[..last], YamlValue.List(items[last..], row.Location)];
        // An item past the last column gets a name such as 'number 4', which Compile then reports
        // as unknown.
        return
        [
            .. items.Select(
                (item, i) => new YamlEntry(i <= last ? layout.Columns[i].Name : $"number {i + 1}", item, item.Location)
            ),
        ];
    }

    private static YamlValue? CellOf(Column column, IReadOnlyList<YamlEntry> cells, SourceLocation row)
    {
        // Empty cells drop out first, so they neither hide a default nor count as given twice.
        var given = cells
            .Where(cell => cell.Key.Equals(column.Name, StringComparison.OrdinalIgnoreCase) && !cell.Value.IsEmpty)
            .ToList();
        if (given.Count > 1)
            throw given[1].Error($"'{column.Name}' is given twice");
        return given.Count == 1 ? given[0].Value
            : column.Default != null ? YamlValue.Scalar($"{column.Default}", row)
            : null;
    }

    private void Store(Column column, YamlValue cell, List<object?> slots)
    {
        if (!column.IsMany && column.Inline == null)
        {
            slots[column.Slot] = CompileValue(column, cell, slots[0] as int? ?? 0);
            return;
        }
        var values = Unfold(cell).OneOrMany.Select(item => CompileValue(column, item)).ToArray();
        if (column.IsMany)
            slots[column.Slot] =
                column.Type == CellType.Row ? values.Cast<object?[]>().ToArray() : values.Cast<int>().ToArray();
        else if (!column.IsOpenEnded && values.Length > column.Inline!.Count)
            throw cell.Error($"'{column.Name}' holds at most {column.Inline.Count}");
        else
        {
            List<object?> run = column.IsSpread ? [.. values.SelectMany(value => (object?[])value)] : [.. values];
            // A fixed run replaces as many placeholders as it has values, so later columns keep
            // their slots: two values in a run of three at slot 4 fill 4 and 5, and 6 stays null.
            // An open-ended run replaces nothing and pushes the record's end out.
            slots.RemoveRange(column.Slot, column.IsOpenEnded ? 0 : run.Count);
            slots.InsertRange(column.Slot, run);
        }
    }

    /// <summary>
    /// A flag becomes 0 or 1, and a packed row becomes an int array in which an unset slot is 0.
    /// </summary>
    private object Convert(Column column, YamlValue cell) =>
        column.Type switch
        {
            CellType.Fixed => ToFixed(cell),
            CellType.Flag => cell.Text switch
            {
                "0" => 0,
                "1" => 1,
                _ => cell.AsBool() ? 1 : 0,
            },
            CellType.Str => cell.Text,
            CellType.Text => TextKeys.Resolve(job, cell),
            CellType.Row when column.IsPacked => Array.ConvertAll(
                Compile(Layout.Of(column.Of!), Unfold(cell)),
                slot => (int)(slot ?? 0)
            ),
            CellType.Row => Compile(Layout.Of(column.Of!), Unfold(cell)),
            _ when column.Of != null => (int)cell.AsEnum(column.Of),
            _ when column.Constants != null && !cell.TryGetNumber(out _) => ToConstant(column.Constants, cell),
            _ => cell.AsInt(),
        };

    /// <summary>Lets one CSV cell hold a list: values between spaces, or anything in YAML's brackets.</summary>
    private static YamlValue Unfold(YamlValue cell)
    {
        var at = cell.Location;
        if (!cell.IsScalar)
            return cell;
        if (cell.Text is ['[' or '{', ..])
            return YamlReader.Parse(new string('\n', at.Line - 1) + cell.Text, at.File);
        return YamlValue.List(
            cell.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => YamlValue.Scalar(word, at)),
            at
        );
    }

    private static int ToFixed(YamlValue cell)
    {
        const decimal Most = (decimal)int.MaxValue / RowReading.FixedOne;
        // The range is checked before scaling, so the cast to int below cannot overflow.
        if (
            !decimal.TryParse(cell.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || Math.Abs(number) > Most
        )
            throw cell.Expected($"a decimal within ±{Most}");
        var scaled = number * RowReading.FixedOne;
        return decimal.IsInteger(scaled) ? (int)scaled : throw cell.Expected("at most four decimal places");
    }

    private int ToConstant(string typeName, YamlValue cell)
    {
        job.DependOnFact(typeName);
        var constants = GameConstants.Of(typeName);
        return constants.TryGetValue(cell.Text, out var value)
            ? value
            : throw cell.Error($"{typeName} has no '{cell.Text}'{Spelling.Suggest(cell.Text, constants.Keys)}");
    }

    private static int LengthOf(object? slot) => (slot as Array)?.Length ?? 0;

    private static Symbol SymbolOf(AssetAttribute asset, object value)
    {
        var name = string.Format(CultureInfo.InvariantCulture, asset.Pattern, value);
        return asset.Kind switch
        {
            AssetKind.Sprite => Symbol.Sprite(name),
            AssetKind.Effect => Symbol.Effect((int)value),
            AssetKind.Sound => Symbol.Sound(name),
            _ => Symbol.Prefab(name),
        };
    }
}
