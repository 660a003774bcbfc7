namespace XFrameWork;

/// <summary>A cursor that reads a record's slots in order.</summary>
public struct XDataEnumerator(XData xData)
{
    private readonly XData _xData = xData;
    private int _index = -1;

    public int NextInt() => _xData.GetInt(++_index);

    /// <summary>True only above zero, unlike <see cref="XData.GetBool(int)"/>.</summary>
    public bool NextBool() => NextInt() > 0;

    public string? NextString() => _xData.GetString(++_index);

    public XData? NextXData() => _xData.GetXData(++_index);

    public int[]? NextIntArray() => _xData.GetIntArray(++_index);

    public XData[]? NextXDataArray() => _xData.GetXDataArray(++_index);

    public void Skip(int count) => _index += count;
}
