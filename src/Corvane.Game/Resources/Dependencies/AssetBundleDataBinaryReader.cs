using System.Text;

namespace OrvikFramework.Resources;

/// <summary>Reads the binary form of the dependency file: a table of bundle names, then records that index it.</summary>
public class AssetBundleDataBinaryReader : AssetBundleDataReader
{
    internal const string BinaryMagic = "ABDB";

    public override void Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        if (Encoding.ASCII.GetString(reader.ReadBytes(BinaryMagic.Length)) != BinaryMagic)
            return;

        try
        {
            var names = ReadList(reader, reader.ReadString);
            while (stream.Position < stream.Length)
                Enter(NextName(), reader.ReadString(), reader.ReadBoolean(), ReadList(reader, NextName));

            string NextName() => names[reader.ReadInt32()];
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("A record is cut short or malformed.", error);
        }
        FillDependencyData();
    }

    /// <summary>The list grows with what is read: a damaged count must not decide how much is allocated.</summary>
    static List<string> ReadList(BinaryReader reader, Func<string> next)
    {
        List<string> list = [];
        for (var left = reader.ReadUInt32(); left > 0; left--)
            list.Add(next());
        return list;
    }
}
