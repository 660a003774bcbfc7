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

    /// <summary>Another row seen through this one's layout; any view of the layout gives it, the default one too.</summary>
    /// <remarks>
    /// Not a static member of the interface: generic code that calls one through its type parameter is never
    /// precompiled, so a list's first row of each kind was compiled in whatever frame first read it.
    /// </remarks>
    TSelf Over(XData data);
}
