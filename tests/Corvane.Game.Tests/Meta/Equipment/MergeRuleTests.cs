/*
 * Loads small hand-made item tables and checks how the merge comparison and the shard check read
 * them. Rows are plain arrays indexed by column, and columns left unset stay null.
 */
namespace Corvane.Game.Tests.Meta.Equipment;

/// <summary>What the merge result and the shard cells make of unusual rows.</summary>
public sealed class MergeRuleTests : PlayerTest
{
    const int Hp = AttrDef.MaxHp;
    const int Attack = AttrDef.Attack;

    [Fact]
    public void A_new_attribute_is_one_attributes_name_and_value_together()
    {
        // The target adds hit points outright, and a percentage of attack, which the source had none of.
        LoadTables(
            ("Item", XDataWriter.WriteRows(Piece(1, (Attack, 20, 0)), Piece(2, (Hp, 10, 0), (Attack, 20, 300))))
        );

        // Attack is 20 in both rows, so its flat gain is 0 while its percentage goes from 0 to
        // 300. The new hit points appear in neither result.
        var (changes, added) = EquipCompositeResultController.CompareAttr(1, 2);

        Assert.Empty(changes);
        Assert.Equal((Attack, 0, 300), (added.index, added.upgradeValue, added.upgradePercent));
    }

    [Fact]
    public void A_shard_that_needs_none_per_merge_is_not_one_to_merge()
    {
        var shard = new object?[(int)ItemColumn.ComposeCount + 1];
        (shard[0], shard[(int)ItemColumn.Type], shard[(int)ItemColumn.ComposeCount]) = (
            21999,
            ItemHelper.TYPE_EQUIPCHIP,
            0
        );
        LoadTables(("Item", XDataWriter.WriteRows(shard)));
        // Five shards are held, so the refusal comes from the count of zero and not from an empty
        // stack.
        ItemHelper.SaveItem(21999, 5, "test");

        Assert.False(Bag.ChipReachChange(Bag.GetItemByPid(21999)!));
    }

    static object?[] Piece(int id, params (int Attr, int Value, int Percent)[] lines)
    {
        // Each attribute takes three columns in a row: kind, value, percentage. Two attributes
        // need six, the second starting at offset 3.
        var row = new object?[(int)ItemColumn.Attributes + 3 * lines.Length];
        (row[0], row[(int)ItemColumn.Type]) = (id, ItemHelper.TYPE_EQUIP);
        for (var i = 0; i < lines.Length; i++)
            (
                row[(int)ItemColumn.Attributes + 3 * i],
                row[(int)ItemColumn.Attributes + 3 * i + 1],
                row[(int)ItemColumn.Attributes + 3 * i + 2]
            ) = (lines[i].Attr, lines[i].Value, lines[i].Percent);
        return row;
    }
}
