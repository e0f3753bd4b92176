/*
 * Turns a serialized object graph into text so that two decoders can be compared by string
 * equality. Ours and Standard each decode the bytes and hand the root to Write, together with a
 * function of the same name that opens one object into a key, a head and its values. Write knows
 * neither reader's types: it prints plain values itself and calls that function for everything
 * else. Both opening functions must therefore produce the same heads and unwrapped values for the
 * same data.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Text;
using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Game.Tests.Progress.Nrbf;

/// <summary>
/// Writes the object graph of a decoded file as text, one line per object, breadth first from the root,
/// each object once: the same text from two readers means they found the same objects with the same
/// members and values. It reads our reader's objects and the standard decoder's records alike.
/// </summary>
internal static class NrbfGraphText
{
    /// <summary>
    /// The second argument names the overload taking an object, not this method: Write's delegate
    /// has an object parameter, which a byte array parameter can't accept.
    /// </summary>
    public static string Ours(byte[] bytes) => Write(NrbfReader.Decode(bytes, bytes.Length), Ours);

    /// <summary>The graph through the standard decoder; it may find a fault only when the records are read.</summary>
    public static string Standard(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        var root = NrbfDecoder.Decode(stream);
        // A root that is a plain value arrives wrapped in a record, and is unwrapped so that Write
        // sees the bare value.
        return Write(root is PrimitiveTypeRecord p ? p.Value : root, Standard);
    }

    private static string Write(object root, Func<object, (object Key, string Head, IEnumerable<object?> Values)> open)
    {
        var text = new StringBuilder();
        // Ids count up from 0 in the order objects are first met, which is also the queue's order,
        // so output line n (from 0) describes object #n.
        var ids = new Dictionary<object, int>();
        var queue = new Queue<object>();
        // Gives the text for one value: plain values in full, objects as "#id". An object met for
        // the first time also gets its id and is queued here, so calling this has an effect beyond
        // its result.
        string Name(object? value)
        {
            switch (value)
            {
                case null:
                    return "null";
                case string s:
                    return "\"" + s + "\"";
                case DateTime d:
                    // Kind is written beside the ticks because DateTime equality ignores it.
                    return $"DateTime:{d.Ticks}:{d.Kind}";
                case float f:
                    // Bits keep -0 apart from 0 and don't depend on number formatting: 1f is
                    // "Single:1065353216".
                    return "Single:" + BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture);
                case double f:
                    return "Double:" + BitConverter.DoubleToInt64Bits(f).ToString(CultureInfo.InvariantCulture);
                // Strings, dates, floats and doubles are IConvertible too, so their cases must
                // come before this one. The type name keeps an int 1 ("Int32:1") apart from a long
                // 1 ("Int64:1").
                case IConvertible or TimeSpan:
                    return value.GetType().Name + ":" + Convert.ToString(value, CultureInfo.InvariantCulture);
                default:
                    var key = open(value).Key;
                    // A known object is only referred to, never queued again, so shared objects
                    // are written once and cycles end. A root whose two members hold the same
                    // array prints "#1 #1".
                    if (!ids.TryGetValue(key, out var id))
                    {
                        id = ids.Count;
                        ids.Add(key, id);
                        queue.Enqueue(value);
                    }

                    return "#" + id.ToString(CultureInfo.InvariantCulture);
            }
        }

        // Called for its effect: it gives the root id 0 and queues it. A root that is a plain
        // value queues nothing, and the text stays empty.
        Name(root);
        while (queue.TryDequeue(out var next))
        {
            var (_, head, values) = open(next);
            text.Append(head).Append(" {");
            foreach (var value in values)
            {
                // Name may queue further objects while this loop runs, which is fine because the
                // loop walks the values and not the queue.
                text.Append(' ').Append(Name(value));
            }

            text.AppendLine(" }");
        }

        return text.ToString();
    }

    /// <summary>
    /// The head "array" leaves out the element type, which shows only in the elements, so empty
    /// arrays of different types read alike.
    /// </summary>
    private static (object, string, IEnumerable<object?>) Ours(object value) => value switch
    {
        NrbfClass c => (c, ClassHead(c.Name, c.MemberNames), c.Values),
        NrbfArray a => (a, "array", a.Items.Cast<object?>()),
        _ => throw new InvalidOperationException($"no object: {value.GetType()}"),
    };

    private static (object, string, IEnumerable<object?>) Standard(object value)
    {
        // Order matters: the SZArrayRecord arms come before ArrayRecord, their base type, which
        // would otherwise catch them. Each value type needs its own arm because the generic record
        // isn't variant, and Cast boxes the elements; a string array already passes as a sequence
        // of objects. Other arrays are written with their rank and no elements.
        return value switch
        {
            ClassRecord c => (c, ClassHead(c.TypeName.FullName, c.MemberNames), c.MemberNames.Select(m => Unwrap(c.GetRawValue(m))).ToList()),
            SZArrayRecord<SerializationRecord> a => (a, "array", a.GetArray().Select(e => Unwrap(e)).ToList()),
            SZArrayRecord<string> a => (a, "array", a.GetArray()),
            SZArrayRecord<int> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<float> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<bool> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<byte> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<sbyte> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<char> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<short> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<ushort> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<uint> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<long> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<ulong> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<double> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<decimal> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<DateTime> a => (a, "array", a.GetArray().Cast<object?>()),
            SZArrayRecord<TimeSpan> a => (a, "array", a.GetArray().Cast<object?>()),
            ArrayRecord a => (a, $"array of rank {a.Rank}", []),
            _ => throw new InvalidOperationException($"no object: {value.GetType()}"),
        };

        // A value left in its record would miss Name's value cases, reach the switch above as an
        // object and throw.
        static object? Unwrap(object? raw) => raw is PrimitiveTypeRecord p ? p.Value : raw;
    }

    /// <summary>
    /// Member names stand in the same order as the values that follow, as in "Name (a, b) { 1 2 }",
    /// so position links each value to its member.
    /// </summary>
    private static string ClassHead(string name, IEnumerable<string> members) => $"{name} ({string.Join(", ", members)})";
}
