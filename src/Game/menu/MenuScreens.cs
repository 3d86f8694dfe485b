using Engine.Core;

namespace Game.Menu;

/// <summary>
/// The pop-up screens by number: a screen is registered by its line here. A number without a line has no screen,
/// and the menu root drops its requests with a warning.
/// </summary>
public static class MenuScreens
{
    public static void Fill(Template?[] screens)
    {
        Set(screens, IndexExtraUIObject.GAME_OVER, GameOverScreenBuilder.Template);
        Set(screens, IndexExtraUIObject.MAP, Progression.MapScreenBuilder.Template);
        Set(screens, IndexExtraUIObject.QUIT_GAME, QuitScreenBuilder.Template);
    }

    private static void Set(Template?[] screens, IndexExtraUIObject index, Template template) => screens[(int)index] = template;
}
