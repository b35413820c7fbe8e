/*
 * Turns a flat object into MS-NRBF bytes and back. Write emits a header, a class description and
 * then the values, all driven by one array from FieldsOf, so names, types and values line up by
 * position. Read lets NrbfDecoder parse the bytes and then matches fields by name, so their order
 * may differ between writing and reading. Fields other than public instance ones are left out.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Poplark.Frame;

/// <summary>
/// Plain records, whose public fields are numbers, booleans and texts, in the MS-NRBF format.
/// The reader fills the type that its caller asks for and never looks up the one that the bytes name.
/// </summary>
public static class BinaryRecord
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte PrimitiveMember = 0;
    private const byte StringMember = 1;

    /// <exception cref="NotSupportedException">A field is not a number, a boolean or a text.</exception>
    public static byte[] Write(object record)
    {
        var fields = FieldsOf(record.GetType());
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        WriteHeader(writer, record.GetType().Assembly);
        WriteClass(writer, record.GetType(), fields);
        // Object ids must be unique within the stream. 1 and 2 are taken by the record and its
        // library, so texts start at 3.
        var nextId = LibraryId + 1;
        foreach (var field in fields) WriteValue(writer, field.GetValue(record), ref nextId);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return bytes.ToArray();
    }

    /// <summary>A field that the bytes lack keeps its constructed value.</summary>
    public static T Read<T>(byte[] bytes) where T : class, new()
    {
        var stored = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        var record = new T();
        foreach (var field in FieldsOf(typeof(T)).Where(field => stored.HasMember(field.Name)))
        {
            // A stored null is skipped as well, so a text written as null comes back as whatever
            // the constructor of T set.
            if (stored.GetRawValue(field.Name) is not { } value) continue;
            // The types must match exactly, with no widening: a stored int does not fit a field
            // that has become a long.
            if (value.GetType() != field.FieldType) throw new SerializationException($"{field.Name} has the wrong type.");
            field.SetValue(record, value);
        }
        return record;
    }

    /// <summary>
    /// Reflection promises no order, so the fields are sorted by metadata token. Structs, arrays
    /// and strings are refused.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => type.IsClass && !type.IsArray && type != typeof(string)
        ? [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)]
        : throw new NotSupportedException($"{type.Name} is not a plain record.");

    private static void WriteHeader(BinaryWriter writer, Assembly library)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        writer.Write((byte)SerializationRecordType.SerializedStreamHeader);
        // The array is of int, so each number takes four bytes, as the format's header needs.
        foreach (var number in new[] { RootId, NoHeaders, MajorVersion, MinorVersion }) writer.Write(number);
        writer.Write((byte)SerializationRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(library.FullName!);
    }

    private static void WriteClass(BinaryWriter writer, Type type, FieldInfo[] fields)
    {
        writer.Write((byte)SerializationRecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(NameOf(type));
        writer.Write(fields.Length);
        foreach (var field in fields) writer.Write(field.Name);
        // The format wants the kinds of all members first and the primitive codes after them,
        // hence two loops. Fields of int, string and bool give 0, 1, 0 and then 8, 1, as a text
        // has no code.
        foreach (var field in fields) writer.Write(field.FieldType == typeof(string) ? StringMember : PrimitiveMember);
        foreach (var field in fields.Where(field => field.FieldType != typeof(string))) writer.Write(CodeOf(field.FieldType));
        writer.Write(LibraryId);
    }

    // Without the namespace, so that moving a type does not change its files.
    private static string NameOf(Type type) => type.DeclaringType is { } outer ? $"{NameOf(outer)}+{type.Name}" : type.Name;

    /// <summary>
    /// An enum shares the type code of its underlying number, so the guards send it to the
    /// exception. That is thrown while the class is described, before any value is written.
    /// </summary>
    private static byte CodeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => 1,
        TypeCode.Double => 6,
        TypeCode.Int32 when !type.IsEnum => 8,
        TypeCode.Int64 when !type.IsEnum => 9,
        TypeCode.Single => 11,
        _ => throw new NotSupportedException($"A plain record cannot hold a {type.Name}."),
    };

    /// <summary>
    /// Numbers and booleans are written bare, since the class description already gives their
    /// types; a text or a null needs a record of its own. Only a text field can be null here.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, object? value, ref int nextId)
    {
        switch (value)
        {
            case null: writer.Write((byte)SerializationRecordType.ObjectNull); break;
            case bool flag: writer.Write(flag); break;
            case double number: writer.Write(number); break;
            case int number: writer.Write(number); break;
            case long number: writer.Write(number); break;
            case float number: writer.Write(number); break;
            case string text:
                writer.Write((byte)SerializationRecordType.BinaryObjectString);
                // Only a text uses up an id: "a", null, "b" take 3, none and 4.
                writer.Write(nextId++);
                writer.Write(text);
                break;
        }
    }
}
