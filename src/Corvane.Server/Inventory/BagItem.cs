namespace Corvane.Server.Inventory;

/// <summary>An item, as the bag sees it.</summary>
internal readonly record struct BagItem(ItemRow Row)
{
    private const int SkillMaterialSubtype = 101;
    private const int ActiveSkillSubtype = 102;
    private const int HeroSubtype = 202;

    public int Id => Row.Id;

    public BagKind Kind => (BagKind)Row.Type;

    public int Subtype => Row.Subtype;

    public bool IsActiveSkillBook => Subtype == ActiveSkillSubtype;

    /// <summary>The hero whom the item gives, or 0. Such an item is never held: its hero joins the record.</summary>
    public int Hero => Kind == BagKind.None && Subtype == HeroSubtype ? Row.ExValue : 0;

    /// <summary>Whether it lies in the bag at all.</summary>
    public bool IsHeld =>
        Kind != BagKind.None && (Kind != BagKind.SkillBook || Subtype is SkillMaterialSubtype or ActiveSkillSubtype);

    /// <summary>Whether all of it lies in one stack.</summary>
    public bool IsUnbounded => Row.StackSize <= 0;

    public int StackSize => OrUnlimited(Row.StackSize);

    public int MaxCount => OrUnlimited(Row.MaxCount);

    public static BagItem Of(TableStore tables, int id) =>
        new(
            ItemRow.Of(tables.Find<ItemColumn>(id))
                ?? throw new Refusal(ErrorCode.CONTAINER_PROTO_ERROR, $"there is no item {id}")
        );

    private static int OrUnlimited(int limit) => limit > 0 ? limit : int.MaxValue;
}
