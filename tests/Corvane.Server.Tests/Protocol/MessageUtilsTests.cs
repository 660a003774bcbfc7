/*
 * Checks the byte order, truncation and short-input behaviour of the MessageUtils stream and
 * record helpers.
 */
using Corvane.Protocol;

namespace Corvane.Server.Tests.Protocol;

public class MessageUtilsTests
{
    /// <summary>
    /// Two ints make eight bytes, and value equality lets the copies be compared whole.
    /// </summary>
    private record struct Pair(int First, int Second);

    [Fact]
    public void Streams_are_big_endian_and_refuse_to_run_short()
    {
        var stream = new MemoryStream();
        MessageUtils.writeUintToStream(stream, 0xF1020304);
        // Only the low 16 bits are written, FFFE, which read back as the signed short -2.
        MessageUtils.writeShortToStream(stream, 0x1FFFE);
        Assert.Equal("F1020304FFFE", Convert.ToHexString(stream.ToArray()));

        stream.Position = 0;
        Assert.Equal(0xF1020304, MessageUtils.readUint32FromStream(stream));
        Assert.Equal(-2, MessageUtils.readShortFromStream(stream));
        Assert.Throws<EndOfStreamException>(() => MessageUtils.readInt32FromStream(stream));
    }

    [Fact]
    public void Records_are_copied_no_further_than_the_given_size()
    {
        var bytes = MessageUtils.StructToBytes(new Pair(1, 2), 8);

        Assert.Equal(new Pair(1, 2), MessageUtils.BytesToStuct(bytes, typeof(Pair), 8));
        // Four bytes cover First alone and leave Second zero; nine exceed the eight available and
        // give null.
        Assert.Equal(new Pair(1, 0), MessageUtils.BytesToStuct(bytes, typeof(Pair), 4));
        Assert.Null(MessageUtils.BytesToStuct(bytes, typeof(Pair), 9));
    }
}
