using Engine.Core;
using Engine.Rendering;
using Game.Data;

namespace Game.Run.Hud;

/// <summary>Builders of the run's pooled HUD objects in the world: the floating score of a kill.</summary>
public static class HudTemplates
{
    /// <summary>Line height of the floating score, world units.</summary>
    public const float ScoreTextSize = 0.45f;

    /// <summary>The other-object list with the floating score added under its id.</summary>
    public static Template?[] WithScoreText(Template?[] objects)
    {
        int index = (int)IdObjIngame.SCORE_ENEMY;
        if (index < objects.Length)
        {
            objects[index] = ScoreText();
        }

        return objects;
    }

    public static Template ScoreText() => new(nameof(IdObjIngame.SCORE_ENEMY), () =>
    {
        var root = new GameObject(nameof(IdObjIngame.SCORE_ENEMY));
        root.SetActive(false);
        TextRenderer text = root.AddComponent<TextRenderer>();
        text.Size = ScoreTextSize;
        ScoreEnemy score = root.AddComponent<ScoreEnemy>();
        score.textMesh = text;
        return root;
    });
}
