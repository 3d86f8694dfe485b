using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.Core;

/// <summary>Two empty scenes "A" and "B" for tests of what survives a scene load; "A" is loaded at once.</summary>
internal static class TwoScenes
{
    public static void Start()
    {
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        SceneManager.LoadSceneNow("A");
    }

    /// <summary>Loads a scene and runs the frame whose end performs the load.</summary>
    public static void Load(HeadlessHost host, string name)
    {
        SceneManager.LoadScene(name);
        host.RunFrames(1);
    }
}
