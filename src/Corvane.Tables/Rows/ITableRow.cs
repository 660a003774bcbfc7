using XFrameWork;

namespace Corvane.Tables;

/// <summary>
/// A typed view of one row, generated from a schema enum: <c>ShopColumn</c> gives <c>ShopRow</c>. A view holds only
/// the row, so making one allocates nothing.
/// </summary>
public interface ITableRow<TSelf>
    where TSelf : struct, ITableRow<TSelf>
{
    XData Data { get; }

    static abstract TSelf Over(XData data);
}
