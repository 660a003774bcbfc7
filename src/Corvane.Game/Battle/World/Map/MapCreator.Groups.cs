namespace Corvane.Battle.Rooms;

// The hard mode's maps name groups in place of monsters, and each room draws one monster for each group.
public sealed partial class MapCreator
{
    public const int DIFFICULT_GROUP_A = 101001;
    public const int DIFFICULT_GROUP_B = 101002;
    public const int DIFFICULT_GROUP_C = 101003;
    public const int DIFFICULT_GROUP_D = 101004;
    public const int DIFFICULT_GROUP_E = 101005;
    public const int DIFFICULT_GROUP_F = 101006;
    public const int DIFFICULT_GROUP_T = 90008;

    const int None = -1;

    /// <summary>0 for an empty group.</summary>
    readonly int[] groupMonsterIds = new int[RoomMap.GroupCount];
    int exDiffMCount;

    /// <summary>The monster drawn for a group; -1 for a tile that is no group.</summary>
    public int GetRandomEntityId(int groupId) =>
        groupId is >= DIFFICULT_GROUP_A and <= DIFFICULT_GROUP_F ? groupMonsterIds[groupId - DIFFICULT_GROUP_A] : None;

    /// <summary>Any of the room's drawn monsters, or -1.</summary>
    public int GetExRandomEntityId() => AnyOf(Array.FindAll(groupMonsterIds, id => id != 0), None);

    public void SetExDiffCount(int value) => exDiffMCount = value;

    /// <summary>Adds the extra monsters that a modifier asks for, each on a cell of its own while cells last.</summary>
    public void CreateExMonsters()
    {
        var cells = CellsWhere(IsFreeForMonster);
        for (var i = 0; i < exDiffMCount && cells.Count > 0; i++)
        {
            var position = GetWorldPosition(FreeCells.TakeAny(cells));
            var (id, room) = (GetExRandomEntityId(), roomSerial);
            if (id == None)
                continue;
            GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.MonsterCreate, position);
            GameGlobal.TimeTask.CreateTimeTask(
                () =>
                {
                    if (room == roomSerial)
                        CreateDivideEntityAsync(id, position.X, position.Z);
                },
                RoomGenTaskHelper.DelayEffectTime
            );
        }
    }

    /// <summary>One buff of the room's group, and -1 from then on.</summary>
    public int GetRandomBuffId()
    {
        var id = AnyOf(Map.buffGroup, None);
        Map.buffGroup.Clear();
        return id;
    }

    internal void RandomGroupABCDEF()
    {
        for (var i = 0; i < RoomMap.GroupCount; i++)
            groupMonsterIds[i] = AnyOf(Map.monsterGroups[i], 0);
    }

    static T AnyOf<T>(IReadOnlyList<T> choices, T otherwise) =>
        choices.Count > 0 ? choices[MathVoq.RandomInt(0, choices.Count)] : otherwise;
}
