/*
 * Converts between Lua tables and protobuf messages by walking the message descriptors, so no
 * message needs code of its own. Encode finds the descriptor by name, fills a new message through
 * ToMessage and serialises it; Decode parses the bytes and copies the fields out through ToTable.
 * Both directions recurse into nested messages, lists and maps. Unknown names and unconvertible
 * values throw, and ScriptGateway turns the exception into an error value for the script.
 */
using System.Collections;
using System.Globalization;
using Google.Protobuf.Reflection;
using NLua;

namespace OrvikFramework.HotFix;

/// <summary>The module "pb": turns Lua tables into protocol messages and back, by the messages' descriptors.</summary>
internal sealed class ScriptMessages(Lua lua)
{
    static readonly Lazy<Dictionary<string, MessageDescriptor>> Descriptors = new(IndexDescriptors);

    /// <summary>
    /// Compiled once and kept; each call of the chunk returns a fresh, empty table.
    /// </summary>
    LuaFunction NewTable => field ??= lua.LoadString("return {}", "=pb");

    public byte[] Encode(string kind, LuaTable values) => ToMessage(Describe(kind), values).ToByteArray();

    public LuaTable Decode(string kind, byte[] bytes) => ToTable(Describe(kind).Parser.ParseFrom(bytes));

    static MessageDescriptor Describe(string kind) =>
        Descriptors.Value.GetValueOrDefault(kind) ?? throw new ArgumentException($"There is no message {kind}.");

    static Dictionary<string, MessageDescriptor> IndexDescriptors()
    {
        var index = new Dictionary<string, MessageDescriptor>();
        foreach (
            var type in typeof(MessageID).Assembly.ExportedTypes.Where(type => type.IsAssignableTo(typeof(IMessage)))
        )
        {
            var descriptor = MessageCatalog.DescriptorOf((IMessage)Activator.CreateInstance(type)!);
            // A full name takes its key even from a short name stored earlier. A short name never
            // displaces an entry, so of two messages that share one, the first enumerated keeps it
            // and the other needs its full name.
            index[descriptor.FullName] = descriptor;
            index.TryAdd(descriptor.Name, descriptor);
        }
        return index;
    }

    static IMessage ToMessage(MessageDescriptor descriptor, LuaTable values)
    {
        var message = (IMessage)Activator.CreateInstance(descriptor.ClrType)!;
        foreach (KeyValuePair<object, object> entry in values)
        {
            var field =
                descriptor.FindFieldByName($"{entry.Key}")
                ?? throw new ArgumentException($"{descriptor.Name} has no field {entry.Key}.");
            // Maps must be tested first, since protobuf counts a map field as repeated too. Both
            // kinds are filled in place because their accessors do not allow SetValue.
            if (field.IsMap)
                FillMap((IDictionary)field.Accessor.GetValue(message), field.MessageType, (LuaTable)entry.Value);
            else if (field.IsRepeated)
                FillList((IList)field.Accessor.GetValue(message), field, (LuaTable)entry.Value);
            else
                field.Accessor.SetValue(message, ToField(field, entry.Value));
        }
        return message;
    }

    static void FillList(IList list, FieldDescriptor field, LuaTable items)
    {
        // Lua lists start at 1, and the first nil ends the list: a table with the keys 1, 2 and 4
        // gives two items.
        for (var index = 1L; items[index] is { } item; index++)
            list.Add(ToField(field, item));
    }

    static void FillMap(IDictionary map, MessageDescriptor entryKind, LuaTable entries)
    {
        foreach (KeyValuePair<object, object> entry in entries)
            map[ToField(entryKind.Fields["key"], entry.Key)] = ToField(entryKind.Fields["value"], entry.Value);
    }

    /// <summary>
    /// Lua integers arrive as long. For an unsigned 64-bit field the bits are kept, so -1 becomes
    /// 18446744073709551615, where Convert would throw. Other scalars are range-checked: 3000000000
    /// overflows an Int32 field and throws.
    /// </summary>
    static object ToField(FieldDescriptor field, object value) =>
        field.FieldType switch
        {
            FieldType.Message => ToMessage(field.MessageType, (LuaTable)value),
            FieldType.Bytes => value is string text
                ? ByteString.CopyFromUtf8(text)
                : ByteString.CopyFrom((byte[])value),
            FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, value),
            FieldType.UInt64 or FieldType.Fixed64 when value is long bits => unchecked((ulong)bits),
            var scalar => Convert.ChangeType(value, CodeOf(scalar), CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// The default arm serves the signed 64-bit kinds: Int64, SInt64 and SFixed64.
    /// </summary>
    static TypeCode CodeOf(FieldType scalar) =>
        scalar switch
        {
            FieldType.Bool => TypeCode.Boolean,
            FieldType.String => TypeCode.String,
            FieldType.Float => TypeCode.Single,
            FieldType.Double => TypeCode.Double,
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => TypeCode.Int32,
            FieldType.UInt32 or FieldType.Fixed32 => TypeCode.UInt32,
            FieldType.UInt64 or FieldType.Fixed64 => TypeCode.UInt64,
            _ => TypeCode.Int64,
        };

    /// <summary>
    /// Unset fields are visited too: a scalar without a value shows its default, while an absent
    /// sub-message is null and so reads as nil in the script. The keys are the names that ToMessage
    /// looks up.
    /// </summary>
    LuaTable ToTable(IMessage message) =>
        ToTable(
            MessageCatalog
                .DescriptorOf(message)
                .Fields.InFieldNumberOrder()
                .Select(field => ((object)field.Name, field.Accessor.GetValue(message)))
        );

    LuaTable ToTable(IEnumerable<(object Key, object Value)> entries)
    {
        var table = (LuaTable)NewTable.Call()[0];
        foreach (var (key, value) in entries)
            table[key] = ToScript(value);
        return table;
    }

    /// <summary>
    /// List items move to 1-based keys, so [7, 9] becomes 7 at 1 and 9 at 2. Enums become plain
    /// integers, and a ulong keeps its bits as a long, the reverse of ToField: 18446744073709551615
    /// reads as -1.
    /// </summary>
    object? ToScript(object? value) =>
        value switch
        {
            IMessage message => ToTable(message),
            ByteString bytes => bytes.ToByteArray(),
            IDictionary map => ToTable(map.Keys.Cast<object>().Select(key => (key, map[key]!))),
            IList list => ToTable(list.Cast<object>().Select((item, index) => ((object)(index + 1), item))),
            Enum member => Convert.ToInt32(member, CultureInfo.InvariantCulture),
            ulong bits => unchecked((long)bits),
            _ => value,
        };
}
