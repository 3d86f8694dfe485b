using System.Globalization;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// The characters a text shows, set from a string or written in place (a number, a span, a builder). Labels such as a
/// score change most frames, so written characters go into a buffer that only grows, and a string is made only when
/// someone asks for one. Every setter compares first and reports whether anything changed, so an unchanged value
/// costs neither a copy nor a new layout.
/// </summary>
internal sealed class TextContent
{
    /// <summary>Room for any long in invariant digits: "-9223372036854775808".</summary>
    private const int LongChars = 20;

    private char[] _chars = [];
    private int _length;
    private string? _string = string.Empty;
    private bool _inBuffer;

    public ReadOnlySpan<char> Chars => _inBuffer ? _chars.AsSpan(0, _length) : _string.AsSpan();

    /// <summary>The content as a string; written content is turned into one here, once per change.</summary>
    public string String => _string ??= new string(_chars, 0, _length);

    public bool Set(string? value)
    {
        value ??= string.Empty;
        if (!_inBuffer && ReferenceEquals(_string, value))
        {
            return false;
        }

        bool changed = !Chars.SequenceEqual(value);
        _string = value;
        _inBuffer = false;
        return changed;
    }

    public bool Set(ReadOnlySpan<char> value)
    {
        if (Chars.SequenceEqual(value))
        {
            return false;
        }

        if (_chars.Length < value.Length)
        {
            // Grown before copying so that a span of the old buffer stays readable while it is copied.
            var grown = new char[Math.Max(value.Length, _chars.Length * 2)];
            value.CopyTo(grown);
            _chars = grown;
        }
        else
        {
            value.CopyTo(_chars);
        }

        _length = value.Length;
        _string = null;
        _inBuffer = true;
        return true;
    }

    /// <summary>A whole number in invariant digits with a leading '-' when negative, no group separators.</summary>
    public bool SetNumber(long value)
    {
        Span<char> digits = stackalloc char[LongChars];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        return Set(digits[..written]);
    }

    public bool Set(StringBuilder? value)
    {
        if (value == null)
        {
            return Set(string.Empty);
        }

        if (SameAs(value))
        {
            return false;
        }

        if (_chars.Length < value.Length)
        {
            _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        }

        value.CopyTo(0, _chars.AsSpan(), value.Length);
        _length = value.Length;
        _string = null;
        _inBuffer = true;
        return true;
    }

    private bool SameAs(StringBuilder value)
    {
        ReadOnlySpan<char> current = Chars;
        if (current.Length != value.Length)
        {
            return false;
        }

        int at = 0;
        foreach (ReadOnlyMemory<char> chunk in value.GetChunks())
        {
            if (!chunk.Span.SequenceEqual(current.Slice(at, chunk.Length)))
            {
                return false;
            }

            at += chunk.Length;
        }

        return true;
    }
}
