/*
 * Turns JSON text into a tree of nodes in one forward pass, with pos as the shared cursor that the
 * readers move past what they consume. Parse runs ParseDocument, which calls ReadValue for each
 * value and fills the open containers from a list whose last entry is the innermost. ReadString
 * decodes escapes into a pooled scratch buffer, which Parse gives back at the end, on failure too.
 * Fail reports the current pos, so pos has to sit on the offending character when it is called.
 */
using System.Buffers;
using System.Globalization;

namespace Brambleward.Engine.Json;

/// <summary>
/// Strict JSON reader over the text as it is. Open containers are kept on a list rather than the call
/// stack, so no nesting depth can overflow it.
/// </summary>
internal sealed class JsonParser
{
    // Where a plain run of string characters ends: its closing quote, an escape, or a character JSON forbids raw.
    static readonly SearchValues<char> StringStops = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000A\u000B\u000C\u000D\u000E\u000F" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

    readonly string text;
    int pos;
    /// <summary>
    /// Rented when the first string with an escape is met and reused for later ones in the same
    /// parse. Length 0 means nothing was rented, so there is nothing to return to the pool.
    /// </summary>
    char[] scratch = [];
    int scratchLength;

    JsonParser(string text) => this.text = text;

    public static JsonNode Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parser = new JsonParser(text);
        try
        {
            return parser.ParseDocument();
        }
        finally
        {
            if (parser.scratch.Length > 0) ArrayPool<char>.Shared.Return(parser.scratch);
        }
    }

    JsonNode ParseDocument()
    {
        var open = new List<JsonNode>();
        SkipWhiteSpace();
        var root = ReadValue();
        if (root is JsonObject or JsonArray) open.Add(root);
        // True while the innermost container has no members yet, which is the only time a member
        // may come without a comma before it.
        var justOpened = true;

        while (open.Count > 0)
        {
            var container = open[^1];
            var close = container is JsonObject ? '}' : ']';
            SkipWhiteSpace();
            // The closing bracket is looked for before the comma, so [] and {} end here, while in
            // [1,] the bracket after the comma reaches ReadValue and fails.
            if (pos < text.Length && text[pos] == close)
            {
                pos++;
                open.RemoveAt(open.Count - 1);
                // The parent now holds a finished child, so its next member needs a comma.
                justOpened = false;
                continue;
            }
            if (!justOpened)
            {
                if (pos >= text.Length || text[pos] != ',')
                    throw Fail(container is JsonObject ? "expected ',' or '}'" : "expected ',' or ']'");
                pos++;
                SkipWhiteSpace();
            }

            JsonNode value;
            if (container is JsonObject obj)
            {
                if (pos >= text.Length || text[pos] != '"') throw Fail("expected a member name in quotes");
                var key = ReadString();
                SkipWhiteSpace();
                if (pos >= text.Length || text[pos] != ':') throw Fail("expected ':'");
                pos++;
                SkipWhiteSpace();
                value = ReadValue();
                // A nested container is attached while still empty and filled through the same
                // reference in later rounds.
                obj.Put(key, value);
            }
            else
            {
                value = ReadValue();
                ((JsonArray)container).Put(value);
            }

            justOpened = value is JsonObject or JsonArray;
            if (justOpened) open.Add(value);
        }

        SkipWhiteSpace();
        if (pos < text.Length) throw Fail("unexpected text after the value");
        return root;
    }

    // One value starting at pos; an object or array is returned empty and open, for the caller to fill.
    JsonNode ReadValue()
    {
        if (pos >= text.Length) throw Fail("unexpected end of text");
        switch (text[pos])
        {
            case '{':
                pos++;
                return new JsonObject();
            case '[':
                pos++;
                return new JsonArray();
            case '"':
                return new JsonString(ReadString());
            case 't':
                ReadLiteral("true");
                return JsonBool.True;
            case 'f':
                ReadLiteral("false");
                return JsonBool.False;
            case 'n':
                ReadLiteral("null");
                return JsonNull.Instance;
            case '-':
            case >= '0' and <= '9':
                return ReadNumber();
            default:
                throw Fail($"unexpected character '{text[pos]}'");
        }
    }

    void ReadLiteral(string literal)
    {
        if (!text.AsSpan(pos).StartsWith(literal, StringComparison.Ordinal)) throw Fail("unknown literal");
        pos += literal.Length;
    }

    JsonNumber ReadNumber()
    {
        var start = pos;
        if (text[pos] == '-') pos++;
        // A leading 0 stands alone: in 012 the number ends after the 0, and the 1 then fails where
        // a comma, a closing bracket or the end of the text is expected.
        if (pos < text.Length && text[pos] == '0') pos++;
        else if (!SkipDigits()) throw Fail("expected a digit");
        var integral = true;
        if (pos < text.Length && text[pos] == '.')
        {
            pos++;
            integral = false;
            if (!SkipDigits()) throw Fail("expected a digit after '.'");
        }
        if (pos < text.Length && text[pos] is 'e' or 'E')
        {
            pos++;
            // An exponent makes the number a double even when its value is whole, as in 1e2.
            integral = false;
            if (pos < text.Length && text[pos] is '+' or '-') pos++;
            if (!SkipDigits()) throw Fail("expected a digit in the exponent");
        }

        var digits = text.AsSpan(start, pos - start);
        // An integer too large for 64 bits fails here and falls through to double, as
        // 9223372036854775808 does, one above the largest long.
        if (integral && long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return new JsonNumber(whole);
        var real = double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Parsing 1e999 gives infinity rather than an exception, so it is caught here. The error
        // names start because pos is already past the number.
        if (!double.IsFinite(real)) throw new JsonParseException("number out of range", start);
        return new JsonNumber(real);
    }

    bool SkipDigits()
    {
        var start = pos;
        while (pos < text.Length && char.IsAsciiDigit(text[pos])) pos++;
        // False when no digit was there, which is how the caller rejects 1. and 1e.
        return pos > start;
    }

    // pos is at the opening quote; leaves pos after the closing one.
    string ReadString()
    {
        // Kept so that a missing closing quote is reported where the string began, not where the
        // text ends.
        var opening = pos++;
        var run = text.AsSpan(pos).IndexOfAny(StringStops);
        if (run < 0) throw new JsonParseException("unterminated string", opening);
        // A string whose first stop is its closing quote has no escapes, so it is cut straight
        // from the text without using scratch.
        if (text[pos + run] == '"')
        {
            var plain = text.Substring(pos, run);
            pos += run + 1;
            return plain;
        }

        // The run found above is still valid and becomes the first one copied. For a\nb the rounds
        // append a, then the line feed, then b, and end at the quote.
        scratchLength = 0;
        while (true)
        {
            if (run < 0) throw new JsonParseException("unterminated string", opening);
            AppendScratch(text.AsSpan(pos, run));
            pos += run;
            var c = text[pos];
            if (c == '"')
            {
                pos++;
                return new string(scratch, 0, scratchLength);
            }
            if (c != '\\') throw Fail("control character in string");
            pos++;
            AppendScratch(ReadEscape());
            run = text.AsSpan(pos).IndexOfAny(StringStops);
        }
    }

    // pos is just after the backslash.
    char ReadEscape()
    {
        if (pos >= text.Length) throw Fail("unterminated string");
        var c = text[pos++];
        switch (c)
        {
            case '"': return '"';
            case '\\': return '\\';
            case '/': return '/';
            case 'b': return '\b';
            case 'f': return '\f';
            case 'n': return '\n';
            case 'r': return '\r';
            case 't': return '\t';
            case 'u':
                if (pos + 4 > text.Length
                    || !ushort.TryParse(text.AsSpan(pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    throw Fail("expected four hex digits after \\u");
                pos += 4;
                return (char)code;
            default:
                // Steps back so that the error position is the unknown character itself.
                pos--;
                throw Fail($"unknown escape '\\{c}'");
        }
    }

    void AppendScratch(ReadOnlySpan<char> chars)
    {
        if (scratchLength + chars.Length > scratch.Length)
        {
            // Asks for twice the needed length, at least 256, so that repeated appends seldom
            // copy: 200 characters held and 100 more to add ask for 600.
            var larger = ArrayPool<char>.Shared.Rent(Math.Max(256, (scratchLength + chars.Length) * 2));
            scratch.AsSpan(0, scratchLength).CopyTo(larger);
            if (scratch.Length > 0) ArrayPool<char>.Shared.Return(scratch);
            scratch = larger;
        }
        chars.CopyTo(scratch.AsSpan(scratchLength));
        scratchLength += chars.Length;
    }

    void AppendScratch(char c) => AppendScratch([c]);

    void SkipWhiteSpace()
    {
        while (pos < text.Length && text[pos] is ' ' or '\t' or '\n' or '\r') pos++;
    }

    JsonParseException Fail(string reason) => new(reason, pos);
}
