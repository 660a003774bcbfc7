/*
 * Converts integers, byte runs and fixed-layout records to bytes and back. The unsigned forms
 * reuse the signed ones, and the 32-bit stream writer reuses the 16-bit one, so byte order is
 * settled in few places. No state is kept: buffer callers pass each returned offset to the next
 * write, while stream calls advance the stream's own position. Records go through the marshaller,
 * so their fields take the machine's byte order, not big-endian.
 */
using System.Buffers.Binary;
using System.Net;
using System.Runtime.InteropServices;

namespace Corvane.Protocol;

/// <summary>Big-endian integers on plain arrays and streams, which scripts can pass. Buffer writers return the next offset.</summary>
public static class MessageUtils
{
    public const bool DATA_BIG_ENDIAN = true;

    public static int writeIntToBuffer(byte[] buf, int value, int offset)
    {
        BinaryPrimitives.WriteInt32BigEndian(buf.AsSpan(offset), value);
        return offset + sizeof(int);
    }

    public static int writeUintToBuffer(byte[] buf, uint value, int offset) =>
        writeIntToBuffer(buf, (int)value, offset);

    public static int writeShortToBuffer(byte[] buf, int value, int offset)
    {
        // The cast keeps the low 16 bits: 0x12345 is written as 23 45.
        BinaryPrimitives.WriteInt16BigEndian(buf.AsSpan(offset), (short)value);
        return offset + sizeof(short);
    }

    public static int writeByteToBuffer(byte[] buf, int value, int offset)
    {
        buf[offset] = (byte)value;
        return offset + sizeof(byte);
    }

    public static int writeByteArrayToBuffer(byte[] buf, byte[] srcBytes, int offset)
    {
        srcBytes.CopyTo(buf, offset);
        return offset + srcBytes.Length;
    }

    public static void writeIntToStream(MemoryStream outStream, int value)
    {
        // High half first; the short writer drops the upper bits, so 0x01020304 gives 01 02, then
        // 03 04.
        writeShortToStream(outStream, value >> 16);
        writeShortToStream(outStream, value);
    }

    public static void writeUintToStream(MemoryStream outStream, uint value) => writeIntToStream(outStream, (int)value);

    public static void writeShortToStream(MemoryStream outStream, int value) =>
        outStream.Write([(byte)(value >> 8), (byte)value]);

    public static int readInt32FromBuffer(byte[] buffer, int offset) =>
        BinaryPrimitives.ReadInt32BigEndian(buffer.AsSpan(offset));

    public static uint readUint32FromBuffer(byte[] buffer, int offset) => (uint)readInt32FromBuffer(buffer, offset);

    public static short readShortFromBuffer(byte[] buffer, int offset) =>
        BinaryPrimitives.ReadInt16BigEndian(buffer.AsSpan(offset));

    public static int readInt32FromStream(MemoryStream inStream) => readInt32FromBuffer(Take(inStream, sizeof(int)), 0);

    public static uint readUint32FromStream(MemoryStream inStream) => (uint)readInt32FromStream(inStream);

    public static short readShortFromStream(MemoryStream inStream) =>
        readShortFromBuffer(Take(inStream, sizeof(short)), 0);

    /// <summary>
    /// BinaryReader reads little-endian, so on a little-endian machine the swap turns bytes 00 00
    /// 00 01 from 0x01000000 into 1.
    /// </summary>
    public static int readInt32FromNetwork(BinaryReader br) => IPAddress.NetworkToHostOrder(br.ReadInt32());

    /// <summary>The first bytes as a fixed-layout record; null when there are fewer than <paramref name="size"/>.</summary>
    public static object? BytesToStuct(byte[] bytes, Type type, int size)
    {
        if (bytes.Length < size)
            return null;
        // Where size is below the record's own, the rest of the buffer stays zero, and so do the
        // fields there.
        var raw = RoomFor(type, size);
        bytes.AsSpan(0, size).CopyTo(raw);
        var record = Marshal.PtrToStructure(Marshal.UnsafeAddrOfPinnedArrayElement(raw, 0), type);
        // Pinning stops the array from moving, not from being collected, and the bare address does
        // not keep it alive.
        GC.KeepAlive(raw);
        return record;
    }

    public static byte[] StructToBytes(object structObj, int size)
    {
        var raw = RoomFor(structObj.GetType(), size);
        // The buffer is new and holds no earlier pointers to free.
        Marshal.StructureToPtr(structObj, Marshal.UnsafeAddrOfPinnedArrayElement(raw, 0), fDeleteOld: false);
        // A size above the record's pads with zeros; a smaller one cuts its tail.
        return raw[..size];
    }

    // The marshaller always touches the whole record, whatever size the caller claims.
    private static byte[] RoomFor(Type type, int size) =>
        GC.AllocateArray<byte>(Math.Max(size, Marshal.SizeOf(type)), pinned: true);

    private static byte[] Take(Stream stream, int count)
    {
        var bytes = new byte[count];
        // Throws EndOfStreamException when the stream ends early, so a partial integer is never
        // decoded.
        stream.ReadExactly(bytes);
        return bytes;
    }
}
