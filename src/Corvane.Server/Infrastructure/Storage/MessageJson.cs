/*
 * Stores protocol messages as Base64 JSON strings of their binary encoding and reads them back,
 * through a converter that the factory closes over the message's own type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Server.Infrastructure.Storage;

/// <summary>Lets a document be, or hold, protocol messages. They are kept in their wire form, which survives renames.</summary>
internal sealed class MessageJson : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(IMessage));

    /// <summary>
    /// MakeGenericType checks the converter's constraints only at run time, so the type must be
    /// concrete and have a public parameterless constructor.
    /// </summary>
    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(type))!;

    private sealed class Converter<T> : JsonConverter<T>
        where T : IMessage, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var message = new T();
            message.MergeFrom(reader.GetBytesFromBase64());
            return message;
        }

        public override void Write(Utf8JsonWriter writer, T message, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(message.ToByteArray());
    }
}
