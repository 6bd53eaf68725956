using System.Collections;
using VLCore.Utils;

namespace VLServer.Server;

/// <summary>Tables, lists and plain values as bytes: each is a tag and then its content.</summary>
/// <remarks>Unlike JSON this keeps each number's type and every digit, on which a saved request's signature depends.</remarks>
static class TaggedValues
{
    const int DEEPEST_NESTING = 256;

    enum Tag : byte
    {
        Null,
        Boolean,
        Int32,
        Int64,
        Single,
        Double,
        Text,

        /// <summary>A count, and that many values.</summary>
        List,

        /// <summary>A count, and that many pairs of a name and a value.</summary>
        Table,
    }

    public static byte[] Write(object? value)
    {
        var bytes = new MemoryStream();
        Write(new BinaryWriter(bytes), value);
        return bytes.ToArray();
    }

    public static object? Read(Stream stream) => Read(new BinaryReader(stream), depth: 0);

    static void Write(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                Begin(Tag.Null);
                break;
            case bool flag:
                Begin(Tag.Boolean).Write(flag);
                break;
            case int number:
                Begin(Tag.Int32).Write(number);
                break;
            case long number:
                Begin(Tag.Int64).Write(number);
                break;
            case float number:
                Begin(Tag.Single).Write(number);
                break;
            case double number:
                Begin(Tag.Double).Write(number);
                break;
            case string text:
                Begin(Tag.Text).Write(text);
                break;
            case Table table:
                Begin(Tag.Table).Write(table.Count);
                foreach (var (name, member) in table)
                {
                    writer.Write(name);
                    Write(writer, member);
                }
                break;
            case IList list:
                Begin(Tag.List).Write(list.Count);
                foreach (var element in list)
                    Write(writer, element);
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} cannot be stored.");
        }

        BinaryWriter Begin(Tag tag)
        {
            writer.Write((byte)tag);
            return writer;
        }
    }

    static object? Read(BinaryReader reader, int depth) =>
        (Tag)reader.ReadByte() switch
        {
            Tag.Null => null,
            Tag.Boolean => reader.ReadBoolean(),
            Tag.Int32 => reader.ReadInt32(),
            Tag.Int64 => reader.ReadInt64(),
            Tag.Single => reader.ReadSingle(),
            Tag.Double => reader.ReadDouble(),
            Tag.Text => reader.ReadString(),
            Tag.List when depth < DEEPEST_NESTING => ReadList(reader, depth + 1),
            Tag.Table when depth < DEEPEST_NESTING => ReadTable(reader, depth + 1),
            var tag => throw new InvalidDataException($"No {tag} can stand here."),
        };

    // A count reserves no room: a false one runs into the end of the stream instead of out of memory.
    static List<object?> ReadList(BinaryReader reader, int depth)
    {
        List<object?> list = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            list.Add(Read(reader, depth));
        return list;
    }

    static Table ReadTable(BinaryReader reader, int depth)
    {
        Table table = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            table[reader.ReadString()] = Read(reader, depth);
        return table;
    }
}
