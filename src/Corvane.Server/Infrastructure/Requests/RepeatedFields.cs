/*
 * Refills a protobuf list in place, since generated messages give it no setter.
 */
using Google.Protobuf.Collections;

namespace Corvane.Server.Infrastructure.Requests;

internal static class RepeatedFields
{
    public static void ReplaceWith<T>(this RepeatedField<T> list, IEnumerable<T> values)
    {
        // Emptied first, so values must not be drawn lazily from list.
        list.Clear();
        list.AddRange(values);
    }
}
