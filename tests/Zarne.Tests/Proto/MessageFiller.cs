/*
 * Builds test messages from their descriptors alone, so a schema change needs no edit here. Create
 * walks a message's fields and hands each to Fill, which picks the map, list or single-value path
 * and takes its values from ValueOf. ValueOf calls Create again for sub-messages, with a depth
 * count that ends the recursion. FieldsAtDefault is the counterpart check: tests run it on a
 * filled or decoded message and expect no names back.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Zarne.Tests.Proto;

/// <summary>
/// Fills any wire message by reflection with values that differ from the proto3 defaults:
/// every scalar set, every repeated field two elements, every sub-message present and
/// filled down to <see cref="MaxDepth"/>. The seed makes two fills of one type differ.
/// </summary>
internal static class MessageFiller
{
    /// <summary>
    /// The top message has depth 0, so messages at depths 0 to 4 are filled, and a message field
    /// inside one at depth 4 gets an empty instance. Without this limit a type that contains itself
    /// would recurse without end.
    /// </summary>
    public const int MaxDepth = 4;

    public static IMessage Create(MessageDescriptor descriptor, int seed = 1, int depth = 0)
    {
        var message = (IMessage)Activator.CreateInstance(descriptor.ClrType)!;
        foreach (var field in descriptor.Fields.InFieldNumberOrder())
        {
            Fill(message, field, seed, depth);
        }
        return message;
    }

    private static void Fill(IMessage message, FieldDescriptor field, int seed, int depth)
    {
        // A map field also reports itself as repeated, so this test has to come before the
        // IsRepeated one.
        if (field.IsMap)
        {
            var map = (IDictionary)field.Accessor.GetValue(message);
            var key = field.MessageType.FindFieldByNumber(1);
            var value = field.MessageType.FindFieldByNumber(2);
            for (var i = 0; i < 2; i++)
            {
                // The indexer overwrites where Add would throw on a duplicate key: a bool key is
                // true on both passes and leaves one entry.
                map[ValueOf(key, seed, i, depth)] = ValueOf(value, seed, i, depth);
            }
        }
        else if (field.IsRepeated)
        {
            var list = (IList)field.Accessor.GetValue(message);
            for (var i = 0; i < 2; i++)
            {
                list.Add(ValueOf(field, seed, i, depth));
            }
        }
        else
        {
            field.Accessor.SetValue(message, ValueOf(field, seed, 0, depth));
        }
    }

    private static object ValueOf(FieldDescriptor field, int seed, int index, int depth)
    {
        // Negative values for every third field, so ten-byte varints are covered too.
        var n = (seed * 1000 + field.FieldNumber * 10 + index) * (field.FieldNumber % 3 == 0 ? -1 : 1);
        // With seed 1 and index 0, field 4 gives n = 1040 and field 3 gives -1030; unsigned types
        // take the absolute value. The 64-bit types add 5,000,000,000 to go beyond 32 bits. An
        // enum without a non-zero value makes First throw.
        return field.FieldType switch
        {
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => n,
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => 5_000_000_000L * seed + n,
            FieldType.UInt32 or FieldType.Fixed32 => (uint)Math.Abs(n),
            FieldType.UInt64 or FieldType.Fixed64 => (ulong)Math.Abs(n) + 5_000_000_000UL,
            FieldType.Bool => true,
            FieldType.Float => n + 0.5f,
            FieldType.Double => n + 0.25,
            FieldType.String => $"値{seed}-{field.Name}-{index}",
            FieldType.Bytes => ByteString.CopyFrom((byte)seed, (byte)field.FieldNumber, (byte)index),
            FieldType.Enum => Enum.ToObject(
                field.EnumType.ClrType, field.EnumType.Values.First(v => v.Number != 0).Number),
            FieldType.Message => depth < MaxDepth
                ? Create(field.MessageType, seed, depth + 1)
                : (IMessage)Activator.CreateInstance(field.MessageType.ClrType)!,
            _ => throw new NotSupportedException(
                $"{field.FullName} has the field type {field.FieldType}, which the filler does not know."),
        };
    }

    /// <summary>The fields of <paramref name="message"/> that hold their default (unset) value.</summary>
    public static IEnumerable<string> FieldsAtDefault(IMessage message)
    {
        foreach (var field in message.Descriptor.Fields.InFieldNumberOrder())
        {
            var value = field.Accessor.GetValue(message);
            // Only the top level is examined: a present sub-message counts as set even when it is
            // empty. Numbers and enums are compared with a zero instance of their own type.
            var isDefault = value switch
            {
                null => true,
                ICollection collection => collection.Count == 0,
                string text => text.Length == 0,
                bool flag => !flag,
                ByteString bytes => bytes.IsEmpty,
                IMessage => false,
                _ => value.Equals(Activator.CreateInstance(value.GetType())),
            };
            if (isDefault)
            {
                yield return field.FullName;
            }
        }
    }
}
