/*
 * Turns a JsonNode tree into compact JSON text through the static Write, which owns both pooled
 * buffers for the length of one call. WriteTree drives a loop over the frame stack: WriteValue
 * writes a scalar at once, but for a container only writes the opening bracket and pushes a frame.
 * Later turns of the loop write that frame's children one at a time and close it. Text goes in at
 * length, and room for it must be reserved first because the buffer may be swapped for a larger
 * one.
 */
using System.Buffers;

namespace Brambleward.Engine.Json;

/// <summary>
/// Writes a tree as compact JSON. The save writes its whole tree every few seconds, so the text is
/// built in pooled buffers and the finished string is the only allocation; nesting is followed with a
/// frame stack, not recursion.
/// </summary>
internal ref struct JsonWriter
{
    // Characters JSON requires escaped; lone surrogates are handled on a slower path.
    static readonly SearchValues<char> MustEscape = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000A\u000B\u000C\u000D\u000E\u000F" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

    /// <summary>
    /// An open container and the index of its next child. Next changes in place, so the loop must
    /// reach a frame by reference, not through a copy.
    /// </summary>
    struct Frame(JsonNode container)
    {
        public readonly JsonNode Container = container;
        public int Next;
    }

    char[] text;
    int length;
    Frame[] frames;
    int depth;

    JsonWriter(int capacity)
    {
        text = ArrayPool<char>.Shared.Rent(capacity);
        frames = ArrayPool<Frame>.Shared.Rent(8);
    }

    public static string Write(JsonNode root)
    {
        var writer = new JsonWriter(4096);
        // The buffers are read from the writer in the finally block because growth may have
        // replaced the ones first rented. Frames are cleared on return so the pool doesn't keep
        // the tree's nodes alive; chars hold no references.
        try
        {
            writer.WriteTree(root);
            return new string(writer.text, 0, writer.length);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(writer.text);
            ArrayPool<Frame>.Shared.Return(writer.frames, clearArray: true);
        }
    }

    void WriteTree(JsonNode root)
    {
        WriteValue(root);
        // A scalar root pushes no frame, so the loop is skipped. For [1,{}] the turns write 1,
        // then a comma and the opening brace, then the closing brace, then the closing bracket.
        while (depth > 0)
        {
            ref var top = ref frames[depth - 1];
            if (top.Container is JsonObject obj)
            {
                if (top.Next == obj.Count)
                {
                    Append('}');
                    depth--;
                    continue;
                }
                if (top.Next > 0) Append(',');
                // Next must advance before WriteValue runs: a nested container may make Push
                // replace the frames array, leaving top pointing into the returned one.
                var member = obj.MemberAt(top.Next++);
                WriteString(member.Key);
                Append(':');
                WriteValue(member.Value);
            }
            else
            {
                var array = (JsonArray)top.Container;
                if (top.Next == array.Count)
                {
                    Append(']');
                    depth--;
                    continue;
                }
                if (top.Next > 0) Append(',');
                WriteValue(array.ItemAt(top.Next++));
            }
        }
    }

    void WriteValue(JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                Append('{');
                Push(obj);
                break;
            case JsonArray array:
                Append('[');
                Push(array);
                break;
            case JsonString str:
                WriteString(str.Value);
                break;
            case JsonNumber number:
                Reserve(32);
                number.TryFormat(text.AsSpan(length), out var written);
                length += written;
                break;
            case JsonBool flag:
                Append(flag.AsBool ? "true" : "false");
                break;
            // A null reference lands here too, so it is written as null instead of throwing.
            default:
                Append("null");
                break;
        }
    }

    /// <summary>
    /// Doubles the stack when full. The old array is returned only after its frames are copied, and
    /// cleared for the same reason as in Write.
    /// </summary>
    void Push(JsonNode container)
    {
        if (depth == frames.Length)
        {
            var larger = ArrayPool<Frame>.Shared.Rent(frames.Length * 2);
            frames.AsSpan().CopyTo(larger);
            ArrayPool<Frame>.Shared.Return(frames, clearArray: true);
            frames = larger;
        }
        frames[depth++] = new Frame(container);
    }

    void WriteString(string value)
    {
        var rest = value.AsSpan();
        // Covers the quotes and the text when nothing needs escaping; escapes reserve their own
        // extra room.
        Reserve(rest.Length + 2);
        text[length++] = '"';
        if (rest.ContainsAnyInRange('\uD800', '\uDFFF'))
        {
            WriteWithSurrogates(rest);
        }
        else
        {
            int stop;
            // Copies clean runs whole and escapes only the character between them: for a"b it
            // appends a, then the escaped quote, and the final b after the loop.
            while ((stop = rest.IndexOfAny(MustEscape)) >= 0)
            {
                Append(rest[..stop]);
                AppendEscape(rest[stop]);
                rest = rest[(stop + 1)..];
            }
            Append(rest);
        }
        Append('"');
    }

    // Paired surrogates are copied as they are; a lone one is escaped so the text stays valid UTF-16
    // and still reads back to the same string.
    void WriteWithSurrogates(ReadOnlySpan<char> value)
    {
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                Append(value.Slice(i, 2));
                // Skips the low half, which was copied with its pair; otherwise it would be seen
                // as lone and escaped.
                i++;
            }
            else if (char.IsSurrogate(c) || MustEscape.Contains(c))
            {
                AppendEscape(c);
            }
            else
            {
                Append(c);
            }
        }
    }

    void AppendEscape(char c)
    {
        switch (c)
        {
            case '"': Append("\\\""); break;
            case '\\': Append("\\\\"); break;
            case '\b': Append("\\b"); break;
            case '\f': Append("\\f"); break;
            case '\n': Append("\\n"); break;
            case '\r': Append("\\r"); break;
            case '\t': Append("\\t"); break;
            default:
                Reserve(6);
                text[length++] = '\\';
                text[length++] = 'u';
                ((int)c).TryFormat(text.AsSpan(length), out _, "x4");
                length += 4;
                break;
        }
    }

    void Append(char c)
    {
        Reserve(1);
        text[length++] = c;
    }

    void Append(ReadOnlySpan<char> chars)
    {
        Reserve(chars.Length);
        chars.CopyTo(text.AsSpan(length));
        length += chars.Length;
    }

    void Reserve(int count)
    {
        if (length + count <= text.Length) return;
        // Takes at least the needed size when doubling falls short: 4000 chars used of 4096 plus
        // 5000 more asks for 9000, not 8192.
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(text.Length * 2, length + count));
        text.AsSpan(0, length).CopyTo(larger);
        ArrayPool<char>.Shared.Return(text);
        text = larger;
    }
}
