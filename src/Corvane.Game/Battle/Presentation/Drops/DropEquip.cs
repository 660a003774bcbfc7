/*
 * Puts the item's icon on the sprite that OnWake finds, and has NamedDrop write the name plate at
 * each Init.
 */
namespace Corvane.Battle.Presentation;

/// <summary>Equipment and materials, shown by their icons.</summary>
public sealed class DropEquip : NamedDrop
{
    const int LastCountedItem = 1999;

    public bool showName;

    SpriteRenderer icon = null!;

    public override void Init(ItemDropData data)
    {
        base.Init(data);
        SpriteManager.GetAtlasSpriteAsync(icon, "item/" + ItemHelper.GetIconName(data.pid));
        // Called even when showName is false, since it also hides the plate.
        ShowName(showName, withCount: data.pid <= LastCountedItem);
    }

    protected override void OnWake()
    {
        base.OnWake();
        icon = Transform.Find($"{Looks}/icon")!.GetComponent<SpriteRenderer>()!;
    }
}
