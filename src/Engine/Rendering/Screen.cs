namespace Engine.Rendering;

/// <summary>
/// The game's logical screen in pixels. The window host letterboxes it into whatever the window is, so game code
/// and input always see these dimensions. Screen points have their origin at the bottom left, y up.
/// </summary>
public static class Screen
{
    public static int Width { get; internal set; } = 540;

    public static int Height { get; internal set; } = 960;

    public static float Aspect => (float)Width / Height;

    internal static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
