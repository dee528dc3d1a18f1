using System.Globalization;
using System.Text;

namespace Engine.Toolkit.MiniJson;

sealed class JsonReader(string text)
{
    int _pos;
    readonly StringBuilder _buffer = new();

    public object? ReadDocument()
    {
        var value = ReadValue();
        SkipWhitespace();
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
            case '{': return ReadObject();
            case '[': return ReadArray();
            case '"': return ReadString();
            case 't': Expect("true"); return true;
            case 'f': Expect("false"); return false;
            case 'n': Expect("null"); return null;
        }
        if (c == '-' || char.IsAsciiDigit(c))
            return ReadNumber();
        throw Fault($"unexpected character '{c}'");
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
            SkipWhitespace();
            if (_pos >= text.Length || text[_pos] != '"')
                throw Fault("expected a key string");
            var key = ReadString();
            SkipWhitespace();
            if (!TryTake(':'))
                throw Fault("expected ':'");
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
                    if (_pos + 4 > text.Length
                        || !ushort.TryParse(text.AsSpan(_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        throw Fault("bad \\u escape");
                    _buffer.Append((char)code);
                    _pos += 4;
                    break;
                default: throw Fault($"unknown escape '\\{e}'");
            }
        }
    }

    double ReadNumber()
    {
        var start = _pos;
        while (_pos < text.Length && "+-.eE0123456789".Contains(text[_pos]))
            _pos++;
        if (!double.TryParse(text.AsSpan(start, _pos - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            _pos = start;
            throw Fault("bad number");
        }
        return number;
    }

    void Expect(string word)
    {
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
        while (_pos < text.Length && char.IsWhiteSpace(text[_pos]))
            _pos++;
    }

    FormatException Fault(string what) => new($"JSON: {what} at position {_pos}");
}
