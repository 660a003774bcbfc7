/*
 * Maps a kind number to a record class: GetXData builds a fresh record on each call, while
 * GeDefault hands out one shared instance per kind.
 */
namespace XFrameWork;

/// <summary>Makes plain records, whether or not masking is allowed.</summary>
public sealed class DfaultXDataCreator : IXDataCreator
{
    private static readonly XData[] _default = [.. Enumerable.Range(0, XDataMode.Full + 1).Select(Create)];

    public XData GetXData(bool encode) => Create(XDataMode.Simple);

    public XData GetXData(int type, bool encode) => Create(type);

    /// <summary>
    /// A kind outside 0 to 3 throws here, whereas GetXData makes a SimpleXData of it.
    /// </summary>
    public XData GeDefault(int type, bool encode) => _default[type];

    private static XData Create(int type) =>
        type switch
        {
            XDataMode.Full => new FullXData(),
            XDataMode.MapSupport => new MappedXData(),
            XDataMode.StrSupport => new StrSupportXData(),
            _ => new SimpleXData(),
        };
}
