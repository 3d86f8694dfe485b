/*
 * Turns a marked-up string into a flat list of styled runs in one left-to-right scan. Parse finds
 * each bracketed piece and offers its inside to a State made for that call; an accepted tag
 * changes the open styles or adds a sprite run, and a refused one goes back in as plain text.
 * State gathers characters in a buffer and turns them into a run only when the style differs, a
 * sprite comes or the text ends, so Parse must finish with a Flush.
 */
using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The markup our texts use: <c>&lt;size=N&gt;</c> (canvas pixels), <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>
/// or <c>&lt;color=name&gt;</c>, <c>&lt;i&gt;</c>, each closed by its <c>&lt;/…&gt;</c> and nestable, and the inline sprite
/// <c>&lt;sprite="NAME"&gt;</c> or <c>&lt;sprite="NAME" index=N&gt;</c>. Anything else in angle brackets, and a known tag with a
/// value it cannot read, is shown as text, so a typo in a translation is visible rather than swallowed. A closing
/// tag with nothing open is dropped. Parsing allocates; texts parse once per change.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Keys ignore case, so "Red" and "red" give the same colour; both spellings of grey are
    /// accepted.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["magenta"] = Color.Magenta,
        ["cyan"] = new Color(0f, 1f, 1f),
        ["orange"] = Color.FromHex("#FFA500"),
        ["purple"] = Color.FromHex("#A020F0"),
    };

    /// <summary>Replaces <paramref name="runs"/> with the runs of <paramref name="text"/>; neighbours of one style are merged.</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        var state = new State(runs);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // Both searches give -1 when nothing is found. A '<' that comes before the next
                // '>' means the current one opens no tag: in "a < b <i>c</i>" the first '<' is
                // kept as a character and the scan still reaches the <i> after it.
                int close = text.IndexOf('>', i + 1);
                int reopen = text.IndexOf('<', i + 1);
                if (close > 0 && (reopen < 0 || reopen > close) && state.TryApply(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }

                // The brackets are paired but the tag was refused, so the whole piece is copied,
                // brackets included, and skipped in one step.
                if (close > 0 && (reopen < 0 || reopen > close))
                {
                    state.Append(text.AsSpan(i, close - i + 1));
                    i = close + 1;
                    continue;
                }
            }

            // Takes ordinary characters and an unpaired '<', one at a time; Append joins them into
            // one run while the style holds.
            state.Append(text.AsSpan(i, 1));
            i++;
        }

        state.Flush();
    }

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            // The digits are checked before the conversion, so "#FFF" (three digits) and "#GG0000"
            // return false and never reach FromHex.
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            {
                color = Color.FromHex(value.ToString());
                return true;
            }

            color = default;
            return false;
        }

        return NamedColors.TryGetValue(value.ToString(), out color);
    }

    /// <summary>
    /// Strips one pair of quotes only when both ends have one, so a lone quote stays in the value
    /// and makes a size, colour or index unreadable.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private sealed class State(List<TextRun> runs)
    {
        /// <summary>
        /// Text not yet emitted; the three _pending style fields below describe it and mean nothing
        /// while it is empty.
        /// </summary>
        private readonly StringBuilder _pending = new();
        /// <summary>
        /// Sizes and colours have a stack each and italics a counter, so tags may close in any
        /// order: in "&lt;i&gt;&lt;color=red&gt;x&lt;/i&gt;y&lt;/color&gt;" the y is red but
        /// upright.
        /// </summary>
        private readonly List<float> _sizes = new();
        private readonly List<Color> _colors = new();
        private int _italic;
        private float? _pendingSize;
        private Color? _pendingColor;
        private bool _pendingItalic;

        /// <summary>
        /// The innermost open tag wins, and null means none is open.
        /// "&lt;size=40&gt;a&lt;size=20&gt;b&lt;/size&gt;c" gives 40, 20 and 40 again.
        /// </summary>
        private float? Size => _sizes.Count > 0 ? _sizes[^1] : null;

        private Color? Color => _colors.Count > 0 ? _colors[^1] : null;

        private bool Italic => _italic > 0;

        public void Append(ReadOnlySpan<char> text)
        {
            // Styles are compared when text arrives, not when a tag is read, so tags that change
            // nothing split nothing: "a<i></i>b" is the single run "ab".
            if (_pending.Length > 0 && (_pendingSize != Size || _pendingColor != Color || _pendingItalic != Italic))
            {
                Flush();
            }

            if (_pending.Length == 0)
            {
                _pendingSize = Size;
                _pendingColor = Color;
                _pendingItalic = Italic;
            }

            _pending.Append(text);
        }

        /// <summary>
        /// Emits the buffer with the style it was gathered under, which may already differ from the
        /// open one. With an empty buffer it does nothing, so empty runs are not added.
        /// </summary>
        public void Flush()
        {
            if (_pending.Length > 0)
            {
                runs.Add(new TextRun(_pending.ToString(), _pendingSize, _pendingColor, _pendingItalic));
                _pending.Clear();
            }
        }

        /// <summary>
        /// Returns false only with the styles and runs untouched, since Parse then shows the tag as
        /// text.
        /// </summary>
        public bool TryApply(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("i", StringComparison.OrdinalIgnoreCase))
            {
                _italic++;
                return true;
            }

            if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
            {
                // Stops at zero, so a stray </i> does not cancel an <i> that follows it.
                _italic = Math.Max(0, _italic - 1);
                return true;
            }

            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                Pop(_sizes);
                return true;
            }

            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                Pop(_colors);
                return true;
            }

            if (TryValue(tag, "size", out ReadOnlySpan<char> sizeText))
            {
                // Zero, negative, NaN and infinite sizes are refused. The invariant culture keeps
                // '.' as the decimal point whatever the device's language.
                bool ok = float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f && float.IsFinite(size);
                if (ok)
                {
                    _sizes.Add(size);
                }

                return ok;
            }

            if (TryValue(tag, "color", out ReadOnlySpan<char> colorText))
            {
                bool ok = TryParseColor(colorText, out Color color);
                if (ok)
                {
                    _colors.Add(color);
                }

                return ok;
            }

            return TryApplySprite(tag);
        }

        private bool TryApplySprite(ReadOnlySpan<char> tag)
        {
            if (!tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }

            ReadOnlySpan<char> rest = tag["sprite=".Length..];
            ReadOnlySpan<char> name;
            if (rest.Length > 0 && rest[0] == '"')
            {
                int end = rest[1..].IndexOf('"');
                if (end < 0)
                {
                    return false;
                }

                name = rest.Slice(1, end);
                // The search began after the opening quote, so the closing one sits at end + 1.
                // For "coin" index=3 in quotes as written, end is 4, the name is the 4 characters
                // from 1, and the rest starts at 6.
                rest = rest[(end + 2)..];
            }
            else
            {
                int end = rest.IndexOf(' ');
                name = end < 0 ? rest : rest[..end];
                rest = end < 0 ? ReadOnlySpan<char>.Empty : rest[end..];
            }

            rest = rest.Trim();
            // Stays -1 when the tag gives no index. NumberStyles.None takes digits alone, so
            // markup cannot write -1 itself; anything else after the name refuses the tag.
            int index = -1;
            if (rest.Length > 0 &&
                (!TryValue(rest, "index", out ReadOnlySpan<char> indexText) ||
                 !int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out index)))
            {
                return false;
            }

            if (name.IsEmpty)
            {
                return false;
            }

            // Text gathered so far must go out first, or the sprite would land ahead of it. The
            // sprite run has empty text but carries the open size, colour and italics.
            Flush();
            runs.Add(new TextRun(string.Empty, Size, Color, Italic, name.ToString(), index));
            return true;
        }

        private static bool TryValue(ReadOnlySpan<char> tag, string key, out ReadOnlySpan<char> value)
        {
            // The length test comes first because it guards the index into the tag. Requiring '='
            // right after the key means "sizes=3" is no size.
            if (tag.Length > key.Length && tag[key.Length] == '=' && tag.StartsWith(key, StringComparison.OrdinalIgnoreCase))
            {
                value = Unquote(tag[(key.Length + 1)..]);
                return true;
            }

            value = default;
            return false;
        }

        private static void Pop<T>(List<T> stack)
        {
            if (stack.Count > 0)
            {
                stack.RemoveAt(stack.Count - 1);
            }
        }
    }
}
