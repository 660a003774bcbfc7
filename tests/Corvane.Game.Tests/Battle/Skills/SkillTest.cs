/*
 * Lets a test write its own buff and passive skill rows. Cells lays the values out by column, and
 * Define sends the row through the table writer and the game's reader into the loaded tables, then
 * returns its id. A row must be defined before Give or a learning call can use that id.
 */
using System.Reflection;

namespace Corvane.Game.Tests.Battle.Skills;

/// <summary>A battle with buffs and passive skills that are written on the spot, so that tuning breaks no test.</summary>
public abstract class SkillTest : BattleTest
{
    protected const int Second = 10000;

    int nextId = 700000;

    protected static int Attack => Hero.mState.GetIntAttr(AttrDef.Attack);

    protected static void Give(EntityBase target, int buffId, int level = 1, EntityBase? caster = null) =>
        BuffHelper.AddBuffTo(caster != null ? caster : target, target, buffId, level, 0, null);

    /// <summary>Ticks the entity's buffs, and nothing else.</summary>
    protected static void Pass(EntityBase entity, float seconds) => entity.logicController.BuffCtrl.Update(seconds);

    protected static object?[] Cells<T>(params (T Column, object Value)[] cells)
        where T : Enum
    {
        // The enum's values serve as indexes, so they must run from 0 without gaps. Columns that
        // are not named stay null.
        var row = new object?[Enum.GetValues(typeof(T)).Length];
        foreach (var (column, value) in cells)
            row[Convert.ToInt32(column)] = value;
        return row;
    }

    protected static object?[][] Rows(params object?[][] rows) => rows;

    protected int DefineBuff(params (BuffColumn, object)[] cells) => Define("buffData", Cells(cells));

    protected int DefinePassive(params (PsDataColumn, object)[] cells) => Define("passiveSkillDataEx", Cells(cells));

    int Define(string table, object?[] row)
    {
        // Cell 0 is the key and replaces anything a caller put there.
        row[0] = nextId;
        var read = new Dictionary<int, XData>();
        DataManager.FillMapData(XDataWriter.WriteRows([row]), ref read);
        var rows = typeof(DataManager).GetField(table, BindingFlags.Instance | BindingFlags.NonPublic)!;
        ((Dictionary<int, XData>)rows.GetValue(GameGlobal.Data)!)[nextId] = read[nextId];
        return nextId++;
    }
}
