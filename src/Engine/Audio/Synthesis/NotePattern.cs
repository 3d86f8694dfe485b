using System.Globalization;

namespace Engine.Audio.Synthesis;

/// <summary>
/// Reads the compact note language of <see cref="Tune"/>. Every token lasts one step unless it carries
/// <c>*n</c> or <c>/n</c> (several may follow each other: <c>C4*3/2</c> is a step and a half).
/// <list type="bullet">
/// <item><c>C4</c>, <c>F#3</c>, <c>Bb2</c>: a note; <c>C4+E4+G4</c>: a chord;</item>
/// <item><c>-</c> or <c>.</c>: a rest; <c>_</c>: holds the previous token one step longer;</item>
/// <item><c>[ ... ]x4</c>: the group four times; <c>|</c> marks bars for the reader and is skipped;</item>
/// <item>in a drum voice, the kit's hit names take the place of notes (<c>k+h</c> is kick and hat together).</item>
/// </list>
/// </summary>
internal sealed class NotePattern
{
    private readonly string _text;
    private readonly DrumKit? _kit;
    private readonly List<Hit> _hits = new();
    private int _pos;
    private double _cursor;
    private int _lastFirst;
    private int _lastCount;

    private NotePattern(string text, DrumKit? kit)
    {
        _text = text;
        _kit = kit;
    }

    /// <summary>A sounding note: start and length in steps, and a MIDI note or the index of a drum hit.</summary>
    public readonly record struct Hit(double Start, double Length, int Key);

    public IReadOnlyList<Hit> Hits => _hits;

    /// <summary>Total length in steps, rests included.</summary>
    public double Steps => _cursor;

    /// <param name="kit">The drum kit whose hit names the pattern uses, or null for notes.</param>
    public static NotePattern Parse(string text, DrumKit? kit)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pattern = new NotePattern(text, kit);
        pattern.ParseItems(inGroup: false);
        return pattern;
    }

    private void ParseItems(bool inGroup)
    {
        while (_pos < _text.Length)
        {
            char c = _text[_pos];
            if (char.IsWhiteSpace(c) || c == '|')
            {
                _pos++;
            }
            else if (c == '[')
            {
                _pos++;
                ParseGroup();
            }
            else if (c == ']')
            {
                if (!inGroup)
                {
                    throw Error("']' without '['", _pos);
                }

                _pos++;
                return;
            }
            else
            {
                ParseToken();
            }
        }

        if (inGroup)
        {
            throw Error("'[' is never closed", _text.Length);
        }
    }

    private void ParseGroup()
    {
        int firstHit = _hits.Count;
        double start = _cursor;
        ParseItems(inGroup: true);
        int times = 1;
        if (_pos < _text.Length && _text[_pos] == 'x')
        {
            int from = ++_pos;
            while (_pos < _text.Length && char.IsAsciiDigit(_text[_pos]))
            {
                _pos++;
            }

            if (!int.TryParse(_text.AsSpan(from, _pos - from), NumberStyles.None, CultureInfo.InvariantCulture, out times) || times < 1)
            {
                throw Error("a repeat needs a count of 1 or more after 'x'", from);
            }
        }

        double length = _cursor - start;
        int lastHit = _hits.Count;
        for (int k = 1; k < times; k++)
        {
            for (int i = firstHit; i < lastHit; i++)
            {
                var hit = _hits[i];
                _hits.Add(hit with { Start = hit.Start + (k * length) });
            }
        }

        _cursor = start + (times * length);

        // A hold right after a group has no single token to extend; it rests instead.
        _lastCount = 0;
    }

    private void ParseToken()
    {
        int from = _pos;
        while (_pos < _text.Length && !char.IsWhiteSpace(_text[_pos]) && _text[_pos] is not ('[' or ']' or '|'))
        {
            _pos++;
        }

        var token = _text.AsSpan(from, _pos - from);
        int lengthAt = token.IndexOfAny('*', '/');
        double steps = lengthAt < 0 ? 1.0 : ParseLength(token[lengthAt..], from + lengthAt);
        var body = lengthAt < 0 ? token : token[..lengthAt];

        if (body is "-" or ".")
        {
            _lastCount = 0;
        }
        else if (body is "_")
        {
            for (int i = _lastFirst; i < _lastFirst + _lastCount; i++)
            {
                _hits[i] = _hits[i] with { Length = _hits[i].Length + steps };
            }
        }
        else
        {
            _lastFirst = _hits.Count;
            _lastCount = 0;
            foreach (var range in body.Split('+'))
            {
                var part = body[range];
                _hits.Add(new Hit(_cursor, steps, Resolve(part, from + range.Start.Value)));
                _lastCount++;
            }
        }

        _cursor += steps;
    }

    private double ParseLength(ReadOnlySpan<char> text, int at)
    {
        double steps = 1.0;
        int i = 0;
        while (i < text.Length)
        {
            char op = text[i];
            int start = ++i;
            while (i < text.Length && text[i] is not ('*' or '/'))
            {
                i++;
            }

            if (op is not ('*' or '/')
                || !double.TryParse(text[start..i], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double n)
                || n <= 0)
            {
                throw Error("a length is '*' or '/' and a positive number", at + start - 1);
            }

            steps = op == '*' ? steps * n : steps / n;
        }

        return steps;
    }

    private int Resolve(ReadOnlySpan<char> name, int at)
    {
        if (_kit != null)
        {
            int index = _kit.IndexOf(name);
            return index >= 0 ? index : throw Error("the drum kit has no hit '" + name.ToString() + "'", at);
        }

        return Note.TryMidi(name, out int midi) ? midi : throw Error("'" + name.ToString() + "' is not a note (write C4, F#3, Bb2)", at);
    }

    private FormatException Error(string what, int at) =>
        new(what + " at position " + at.ToString(CultureInfo.InvariantCulture) + " of \"" + _text + "\"");
}
