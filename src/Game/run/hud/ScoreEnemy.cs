using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;

namespace Game.Run.Hud;

/// <summary>
/// The pooled floating "+points" of a kill: white, or yellow when the kill points were doubled. It fades in steps of
/// game time and hides itself after one second, which returns it to its pool. It counts its age in its own frame
/// step, so a kill's text starts no routine and no timer: a busy road kills many cars a second.
/// </summary>
public sealed class ScoreEnemy : AbsObjectController
{
    public const string ADD = "+";

    /// <summary>Seconds of game time before the text hides.</summary>
    public const float LifeTime = 1f;

    public const float FadeStep = 0.1f;

    public static readonly Color COLOR_NORMAL = new(1f, 1f, 1f, 1f);
    public static readonly Color COLOR_x2_REP = new(1f, 1f, 0f, 1f);

    public StringBuilder? sbScore;

    /// <summary>The text; set on the template.</summary>
    public TextRenderer? textMesh;
    public Color colorPlay = COLOR_NORMAL;

    /// <summary>The fade reaches its faintest after this many steps.</summary>
    private const int FadeSteps = 9;

    private float age;
    private int fadeShown;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        textMesh ??= GetComponent<TextRenderer>();
        if (textMesh != null)
        {
            textMesh.SortingLayerName = StringHelper.UI_LAYER;
            textMesh.SortingOrder = 0;
        }

        sbScore = new StringBuilder(8);
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        age = 0f;
        fadeShown = 0;
    }

    public void SetScore(int score)
    {
        sbScore ??= new StringBuilder(8);
        sbScore.Clear().Append(ADD).Append(score);
        textMesh?.SetContent(sbScore);
    }

    public void SetColor(bool isX2Rep)
    {
        colorPlay = isX2Rep ? COLOR_x2_REP : COLOR_NORMAL;
        Apply();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>One fade step every tenth of a second from the first, down to a tenth of the colour; gone at one second.</summary>
    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= LifeTime)
        {
            Hide();
            return;
        }

        int steps = Math.Min((int)((age / FadeStep) + 1e-4f), FadeSteps);
        if (steps != fadeShown)
        {
            fadeShown = steps;
            colorPlay = new Color(colorPlay.R, colorPlay.G, colorPlay.B, 1f - (steps * FadeStep));
            Apply();
        }
    }

    private void Apply()
    {
        if (textMesh != null)
        {
            textMesh.Color = colorPlay;
        }
    }
}
