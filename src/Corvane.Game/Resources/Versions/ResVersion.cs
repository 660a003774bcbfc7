using System.Globalization;

namespace QVMain;

/// <summary>The version of the resources, which grows with every hot update.</summary>
public sealed class ResVersion(int number)
{
    public static readonly ResVersion Empty = new(0);

    public int ResVersionNumber { get; } = number;
    public string ResVersionStr => ResVersionNumber.ToString(CultureInfo.InvariantCulture);
}
