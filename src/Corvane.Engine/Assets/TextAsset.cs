using System.Text;

namespace Corvane.Engine.Assets;

/// <summary>A file as it was packed: a table, a script, a map.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes => bytes;

    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
