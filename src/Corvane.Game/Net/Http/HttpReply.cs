/*
 * Text decodes the bytes anew at each read, without the leading byte order mark that GetString
 * keeps.
 */
using System.Text;

namespace Corvane.Net.Http;

public sealed record HttpReply(int StatusCode, byte[] Data)
{
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');
}
