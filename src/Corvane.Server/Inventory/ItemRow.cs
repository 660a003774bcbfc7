using XFrameWork;

namespace Corvane.Server.Inventory;

/// <summary>An item's row, as the bag needs it.</summary>
internal readonly record struct ItemRow(XData Row)
{
    private const int SkillMaterialSubtype = 101;
    private const int ActiveSkillSubtype = 102;

    public int Id => Row.GetInt(ItemColumn.Id);

    public BagKind Kind => (BagKind)Row.GetInt(ItemColumn.Type);

    public int Subtype => Row.GetInt(ItemColumn.Subtype);

    public bool IsActiveSkillBook => Subtype == ActiveSkillSubtype;

    /// <summary>Whether it lies in the bag at all.</summary>
    public bool IsHeld =>
        Kind != BagKind.None && (Kind != BagKind.SkillBook || Subtype is SkillMaterialSubtype or ActiveSkillSubtype);

    /// <summary>Whether all of it lies in one stack.</summary>
    public bool IsUnbounded => Row.GetInt(ItemColumn.StackSize) <= 0;

    public int StackSize => OrUnlimited(ItemColumn.StackSize);

    public int MaxCount => OrUnlimited(ItemColumn.MaxCount);

    public static ItemRow Of(TableStore tables, int id) =>
        new(
            tables.Find<ItemColumn>(id) ?? throw new Refusal(ErrorCode.CONTAINER_PROTO_ERROR, $"there is no item {id}")
        );

    private int OrUnlimited(ItemColumn column) => Row.GetInt(column) is > 0 and var limit ? limit : int.MaxValue;
}
