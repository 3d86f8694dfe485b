using System.Text;

namespace Engine.Tweens;

/// <summary>
/// Splits a rich-text string into visible units and tags once, then builds the string that shows the first N units.
/// A tag is never cut: it is in the output whole or not at all. Tags opened before the cut are closed after it so the
/// markup stays valid; tags that open right after the cut wait for their first character. A sprite tag is one unit.
/// A '&lt;' that does not start a tag ('a &lt; b') is an ordinary character.
/// </summary>
internal sealed class TypedText
{
    private const string ColorName = "color";

    private readonly List<Token> _tokens = new();
    private readonly List<int> _open = new();
    private readonly StringBuilder _builder = new();
    private string _source = string.Empty;

    private enum TokenKind : byte
    {
        Visible,
        Open,
        Close,
        Loose,
    }

    public int VisibleCount { get; private set; }

    public string Source => _source;

    public void Parse(string text)
    {
        _source = text;
        _tokens.Clear();
        VisibleCount = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out Token tag))
            {
                _tokens.Add(tag);
                VisibleCount += tag.Kind == TokenKind.Visible ? 1 : 0;
                i += tag.Length;
                continue;
            }

            int length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            _tokens.Add(new Token(i, length, TokenKind.Visible, 0, 0));
            VisibleCount++;
            i += length;
        }

        PairTags();
    }

    /// <summary>How many units show at a progress of 0..1; all of them only at the end.</summary>
    public int CountAt(float progress)
    {
        // The nudge keeps float progress such as 0.1 / 0.3 from showing one unit a frame late.
        int count = (int)MathF.Floor((progress * VisibleCount) + 1e-4f);
        return progress >= 1f ? VisibleCount : Math.Clamp(count, 0, VisibleCount);
    }

    public string Build(int visible)
    {
        if (visible >= VisibleCount)
        {
            return _source;
        }

        if (visible <= 0)
        {
            return string.Empty;
        }

        StringBuilder sb = _builder.Clear();
        _open.Clear();
        int shown = 0;
        for (int i = 0; i < _tokens.Count; i++)
        {
            Token t = _tokens[i];
            if (shown == visible && t.Kind != TokenKind.Close)
            {
                break;
            }

            if (t.Kind == TokenKind.Visible)
            {
                shown++;
            }
            else if (t.Kind == TokenKind.Open)
            {
                _open.Add(i);
            }
            else if (t.Kind == TokenKind.Close && _open.Count > 0 && SameName(_tokens[_open[^1]], t))
            {
                _open.RemoveAt(_open.Count - 1);
            }

            sb.Append(_source, t.Start, t.Length);
        }

        for (int i = _open.Count - 1; i >= 0; i--)
        {
            sb.Append("</").Append(NameOf(_tokens[_open[i]])).Append('>');
        }

        return sb.ToString();
    }

    public void Clear()
    {
        _source = string.Empty;
        _tokens.Clear();
        _open.Clear();
        _builder.Clear();
        VisibleCount = 0;
    }

    /// <summary>Only an opening tag with a later matching close needs closing while typing; the rest stand alone.</summary>
    private void PairTags()
    {
        _open.Clear();
        for (int i = 0; i < _tokens.Count; i++)
        {
            Token t = _tokens[i];
            if (t.Kind == TokenKind.Open)
            {
                _open.Add(i);
                continue;
            }

            if (t.Kind != TokenKind.Close)
            {
                continue;
            }

            for (int j = _open.Count - 1; j >= 0; j--)
            {
                if (SameName(_tokens[_open[j]], t))
                {
                    for (int k = _open.Count - 1; k > j; k--)
                    {
                        SetKind(_open[k], TokenKind.Loose);
                    }

                    _open.RemoveRange(j, _open.Count - j);
                    break;
                }
            }
        }

        for (int j = 0; j < _open.Count; j++)
        {
            SetKind(_open[j], TokenKind.Loose);
        }

        _open.Clear();
    }

    private void SetKind(int index, TokenKind kind) => _tokens[index] = _tokens[index] with { Kind = kind };

    private static bool TryReadTag(string text, int start, out Token tag)
    {
        tag = default;
        int i = start + 1;
        bool closing = i < text.Length && text[i] == '/';
        if (closing)
        {
            i++;
        }

        if (i >= text.Length || !(char.IsAsciiLetter(text[i]) || text[i] == '#'))
        {
            return false;
        }

        int nameStart = i;
        int nameLength = 0;
        if (text[i] == '#')
        {
            // <#ff0> is short for a colour tag and is closed by </color>.
            nameStart = -1;
        }
        else
        {
            while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] == '-' || text[i] == '_'))
            {
                i++;
                nameLength++;
            }
        }

        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '>')
            {
                var token = new Token(start, i + 1 - start, closing ? TokenKind.Close : TokenKind.Open, nameStart, nameLength);
                tag = !closing && NameOf(text, token).Equals("sprite", StringComparison.OrdinalIgnoreCase) ? token with { Kind = TokenKind.Visible } : token;
                return true;
            }

            if (c == '<' || c == '\n')
            {
                return false;
            }
        }

        return false;
    }

    private ReadOnlySpan<char> NameOf(Token t) => NameOf(_source, t);

    private static ReadOnlySpan<char> NameOf(string text, Token t) => t.NameStart < 0 ? ColorName : text.AsSpan(t.NameStart, t.NameLength);

    private bool SameName(Token a, Token b) => NameOf(a).Equals(NameOf(b), StringComparison.OrdinalIgnoreCase);

    private readonly record struct Token(int Start, int Length, TokenKind Kind, int NameStart, int NameLength);
}
