using Engine.Diagnostics;
using Game.Data;

namespace Game.Shots.Library;

/// <summary>
/// Draws a picture with bullets. The text's lines that do not start with "#" are the picture's rows, fired one row
/// at a time: a bullet for every "*" and a gap for any other character, the row centred on the centre angle with
/// <see cref="m_betweenAngle"/> between columns. The first column lies on the clockwise side of the centre, so a
/// picture fired down the screen keeps its left on the left.
/// </summary>
public class KvbPaintShot : KvbPatternShot
{
    public const string NotSetWarning = "Cannot shot because BulletSpeed or PaintDataText is not set.";
    public const string EmptyWarning = "Cannot load paint data because PaintDataText file is empty.";

    public TextAsset? m_paintDataText;
    public float m_paintCenterAngle = 180f;
    public float m_betweenAngle = 3f;
    public float m_nextLineDelay = 0.1f;

    // The rows of the text last read; read again only when the text changes.
    private readonly List<string> m_rows = new();
    private TextAsset? m_rowsOf;

    protected override float LineDelay => m_nextLineDelay;

    protected override void ShootPattern()
    {
        if (m_bulletSpeed <= 0f || m_paintDataText == null)
        {
            Refuse(NotSetWarning);
            return;
        }

        if (m_shooting)
        {
            return;
        }

        if (!ReferenceEquals(m_rowsOf, m_paintDataText))
        {
            ReadRows(m_paintDataText);
        }

        if (m_rows.Count == 0)
        {
            Log.Warning(EmptyWarning);
            return;
        }

        StartLines();
    }

    protected override void Aim(float heading) => m_paintCenterAngle = heading;

    protected override bool FireLine(int line)
    {
        string row = m_rows[line];
        float first = m_paintCenterAngle - ((row.Length - 1) * m_betweenAngle / 2f);
        for (int column = 0; column < row.Length; column++)
        {
            if (row[column] == '*' && !Fire(m_bulletSpeed, first + (column * m_betweenAngle)))
            {
                return false;
            }
        }

        return line + 1 < m_rows.Count;
    }

    private void ReadRows(TextAsset text)
    {
        m_rows.Clear();
        m_rowsOf = text;
        foreach (string line in text.text.Split('\n'))
        {
            string row = line.TrimEnd('\r');
            if (row.Length > 0 && !row.StartsWith('#'))
            {
                m_rows.Add(row);
            }
        }
    }
}
