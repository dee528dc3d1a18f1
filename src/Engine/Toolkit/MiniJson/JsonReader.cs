/*
 * Parses a JSON text by recursive descent in one forward pass. ReadDocument reads a single value
 * through ReadValue, which picks a reader by the first character, and ReadObject and ReadArray
 * call back into ReadValue for their contents. The methods share the cursor _pos, and each reader
 * leaves it just past what it consumed. Faults report _pos, so it is moved back first where the
 * fault lies earlier. An instance serves one document, as neither the cursor nor the depth is
 * reset.
 */
using System.Globalization;
using System.Text;

namespace Engine.Toolkit.MiniJson;

/// <summary>Strict JSON: nesting deeper than <see cref="Json.MaxDepth"/>, numbers outside the JSON grammar, raw control
/// characters in strings, white space other than space, tab and line ends, and unpaired surrogate escapes are faults.</summary>
sealed class JsonReader(string text)
{
    int _pos;
    int _depth;
    /// <summary>
    /// Shared by keys and string values, which works because ReadString copies its result out
    /// before another string starts.
    /// </summary>
    readonly StringBuilder _buffer = new();

    public object? ReadDocument()
    {
        var value = ReadValue();
        SkipWhitespace();
        // Only white space may follow the value, so "1 2" faults at position 2.
        if (_pos < text.Length)
            throw Fault("unexpected text after the value");
        return value;
    }

    object? ReadValue()
    {
        SkipWhitespace();
        if (_pos >= text.Length)
            throw Fault("unexpected end of text");
        var c = text[_pos];
        switch (c)
        {
            case '{': return Nested(ReadObject);
            case '[': return Nested(ReadArray);
            case '"': return ReadString();
            case 't': Expect("true"); return true;
            case 'f': Expect("false"); return false;
            case 'n': Expect("null"); return null;
        }
        if (c == '-' || char.IsAsciiDigit(c))
            return ReadNumber();
        throw Fault($"unexpected character '{c}'");
    }

    /// <summary>
    /// Depth counts the containers open at once, so siblings do not add up: 256 nested arrays pass,
    /// and the 257th faults before its contents are read.
    /// </summary>
    T Nested<T>(Func<T> read)
    {
        // Deep nesting would exhaust the call stack and end the process; a fault can be caught.
        if (++_depth > Json.MaxDepth)
            throw Fault($"nesting deeper than {Json.MaxDepth} levels");
        var value = read();
        _depth--;
        return value;
    }

    Dictionary<string, object?> ReadObject()
    {
        var map = new Dictionary<string, object?>();
        _pos++;
        SkipWhitespace();
        if (TryTake('}'))
            return map;
        while (true)
        {
            // After a comma another key is required, so {"a":1,} faults at the closing brace.
            SkipWhitespace();
            if (_pos >= text.Length || text[_pos] != '"')
                throw Fault("expected a key string");
            var key = ReadString();
            SkipWhitespace();
            if (!TryTake(':'))
                throw Fault("expected ':'");
            // A repeated key overwrites the earlier value: {"a":1,"a":2} yields 2 for a.
            map[key] = ReadValue();
            SkipWhitespace();
            if (TryTake('}'))
                return map;
            if (!TryTake(','))
                throw Fault("expected ',' or '}'");
        }
    }

    List<object?> ReadArray()
    {
        var list = new List<object?>();
        _pos++;
        SkipWhitespace();
        if (TryTake(']'))
            return list;
        while (true)
        {
            // A ']' straight after a comma starts no value, so [1,] faults inside ReadValue.
            list.Add(ReadValue());
            SkipWhitespace();
            if (TryTake(']'))
                return list;
            if (!TryTake(','))
                throw Fault("expected ',' or ']'");
        }
    }

    string ReadString()
    {
        _buffer.Clear();
        _pos++;
        while (true)
        {
            if (_pos >= text.Length)
                throw Fault("unterminated string");
            var c = text[_pos++];
            if (c == '"')
                return _buffer.ToString();
            if (c < ' ')
            {
                // Steps back so that the fault names the control character itself and not the one
                // after it.
                _pos--;
                throw Fault("control character in a string (escape it)");
            }
            if (c != '\\')
            {
                _buffer.Append(c);
                continue;
            }
            if (_pos >= text.Length)
                throw Fault("unterminated escape");
            var e = text[_pos++];
            switch (e)
            {
                case '"': case '\\': case '/': _buffer.Append(e); break;
                case 'b': _buffer.Append('\b'); break;
                case 'f': _buffer.Append('\f'); break;
                case 'n': _buffer.Append('\n'); break;
                case 'r': _buffer.Append('\r'); break;
                case 't': _buffer.Append('\t'); break;
                case 'u':
                    var code = ReadHex();
                    if (char.IsLowSurrogate(code))
                        throw Fault("unpaired surrogate escape");
                    if (char.IsHighSurrogate(code))
                    {
                        if (string.CompareOrdinal(text, _pos, "\\u", 0, 2) != 0)
                            throw Fault("unpaired surrogate escape");
                        _pos += 2;
                        var low = ReadHex();
                        if (!char.IsLowSurrogate(low))
                            throw Fault("unpaired surrogate escape");
                        _buffer.Append(code);
                        code = low;
                    }
                    _buffer.Append(code);
                    break;
                default: throw Fault($"unknown escape '\\{e}'");
            }
        }
    }

    char ReadHex()
    {
        // The length test must come first, because AsSpan throws its own exception when fewer than
        // four characters are left. AllowHexSpecifier admits no sign or white space, so only four
        // hex digits pass.
        if (_pos + 4 > text.Length
            || !ushort.TryParse(text.AsSpan(_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            throw Fault("bad \\u escape");
        _pos += 4;
        return (char)code;
    }

    // -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
    double ReadNumber()
    {
        var start = _pos;
        TryTake('-');
        // A leading 0 is taken alone, so in 012 the 1 stays unread and the leftover check further
        // down rejects the number.
        if (!TryTake('0') && SkipDigits() == 0)
            throw BadNumber(start);
        if (TryTake('.') && SkipDigits() == 0)
            throw BadNumber(start);
        if (TryTake('e') || TryTake('E'))
        {
            if (!TryTake('+'))
                TryTake('-');
            if (SkipDigits() == 0)
                throw BadNumber(start);
        }
        // Catches number characters the grammar left unread, as in 1.2.3 or 1-2, so that the whole
        // is reported as a bad number at its start and not as stray text after a value.
        if (_pos < text.Length && (char.IsAsciiDigit(text[_pos]) || text[_pos] is '.' or '+' or '-' or 'e' or 'E'))
            throw BadNumber(start);
        return double.Parse(text.AsSpan(start, _pos - start), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    int SkipDigits()
    {
        var start = _pos;
        while (_pos < text.Length && char.IsAsciiDigit(text[_pos]))
            _pos++;
        return _pos - start;
    }

    FormatException BadNumber(int start)
    {
        _pos = start;
        return Fault("bad number");
    }

    void Expect(string word)
    {
        // CompareOrdinal stops at the end of the text, so a cut-off word such as "tru" counts as
        // different and faults at its first letter.
        if (string.CompareOrdinal(text, _pos, word, 0, word.Length) != 0)
            throw Fault($"expected '{word}'");
        _pos += word.Length;
    }

    bool TryTake(char c)
    {
        if (_pos >= text.Length || text[_pos] != c)
            return false;
        _pos++;
        return true;
    }

    void SkipWhitespace()
    {
        while (_pos < text.Length && text[_pos] is ' ' or '\t' or '\n' or '\r')
            _pos++;
    }

    FormatException Fault(string what) => new($"JSON: {what} at position {_pos}");
}
