/*
 * Gives scene loads one spelling per scene; StartLoader loads MainMenu.
 */
namespace Game.Core;

public static class SceneNames
{
    public const string Start = "Start";
    public const string MainMenu = "00 MainMenu";
    public const string GamePlay = "01 GamePlay";
}
