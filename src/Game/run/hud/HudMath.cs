using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Data;

namespace Game.Run.Hud;

/// <summary>The HUD's bar fills, safe for the empty maxima and durations configuration or a fresh car may give, and its shared look-ups.</summary>
public static class HudMath
{
    /// <summary>current / max, never below 0; 0 when the maximum is 0 or less or either value is not a number.</summary>
    public static float Fill(float current, float max)
    {
        if (!(max > 0f) || float.IsNaN(current))
        {
            return 0f;
        }

        return Math.Max(current / max, 0f);
    }

    /// <summary>Fills a bar over <paramref name="time"/> real seconds, replacing a fill still under way.</summary>
    public static void TweenFill(Image? bar, float fill, float time)
    {
        if (bar == null)
        {
            return;
        }

        Tweens.DefaultIgnoreTimeScale = true;
        Tweens.Kill(bar);
        bar.TweenFill(fill, time);
    }

    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>The picture of the profile's current boss, or none when the stage or the art has none.</summary>
    public static Sprite? CurrentBossAvatar(DataResource? art)
    {
        LevelBossData? stage = RunData.Profile?.levelBossData;
        if (art == null || stage == null || stage.idSpriteBoss < 0 || stage.idSpriteBoss >= art.listAvatarBoss.Length)
        {
            return null;
        }

        return Sprites.Get(art.listAvatarBoss[stage.idSpriteBoss]);
    }
}
