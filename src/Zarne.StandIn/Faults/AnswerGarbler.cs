using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Zarne.StandIn.Faults;

/// <summary>
/// Sets one field of an answer, reached by a dotted path of wire field names through nested and repeated
/// messages, to a number in every place the path reaches: an answer holding a kind the client has no case for.
/// </summary>
public static class AnswerGarbler
{
    /// <summary>A garbled copy of <paramref name="reply"/> and how many fields it changed; the reply itself is left.</summary>
    public static (IMessage Reply, int Changed) Set(IMessage reply, string path, int value)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var copy = reply.Descriptor.Parser.ParseFrom(reply.ToByteString());
        return (copy, Set(copy, path.Split('.'), 0, value));
    }

    private static int Set(IMessage message, string[] path, int at, int value)
    {
        var field = message.Descriptor.FindFieldByName(path[at])
            ?? throw new ArgumentException($"{message.Descriptor.Name} has no field {path[at]}", nameof(path));
        var accessor = field.Accessor;
        if (at == path.Length - 1)
        {
            var number = Number(field, value);
            if (!field.IsRepeated)
            {
                accessor.SetValue(message, number);
                return 1;
            }
            var list = (IList)accessor.GetValue(message);
            for (var i = 0; i < list.Count; i++) list[i] = number;
            return list.Count;
        }
        if (field.FieldType != FieldType.Message)
            throw new ArgumentException($"{field.FullName} holds no fields", nameof(path));
        if (field.IsRepeated)
        {
            var changed = 0;
            foreach (IMessage item in (IList)accessor.GetValue(message)) changed += Set(item, path, at + 1, value);
            return changed;
        }
        return accessor.GetValue(message) is IMessage inner ? Set(inner, path, at + 1, value) : 0;
    }

    private static object Number(FieldDescriptor field, int value) => field.FieldType switch
    {
        FieldType.Enum => Enum.ToObject(field.EnumType.ClrType, value),
        FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => value,
        FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => (long)value,
        FieldType.UInt32 or FieldType.Fixed32 => (uint)value,
        FieldType.UInt64 or FieldType.Fixed64 => (ulong)value,
        _ => throw new ArgumentException($"{field.FullName} is no number field", nameof(field)),
    };
}
