namespace XFrameWork;

/// <summary>Makes the records that a reader fills. <c>encode</c> allows masking the integers in memory.</summary>
public interface IXDataCreator
{
    XData GetXData(bool encode);

    XData GetXData(int type, bool encode);

    /// <summary>The shared empty record of a kind.</summary>
    XData GeDefault(int type, bool encode);
}
