namespace Corvane.Server.Inventory;

/// <summary>The values of <see cref="DItemChange.Type"/>.</summary>
internal enum ItemChangeType
{
    Add = 1,
    Update,
    Remove,
}
