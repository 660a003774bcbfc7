using System.Text;

namespace Corvane.Net.Http;

public sealed record HttpReply(int StatusCode, byte[] Data)
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');
}
