namespace Engine.Scenes;

/// <summary>An asynchronous scene load the caller polls once per frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int frames)
    {
        SceneName = sceneName;
        FramesLeft = frames;
        TotalFrames = frames;
    }

    public string SceneName { get; }

    /// <summary>0 when requested, 1 once the new scene is built and active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal int FramesLeft { get; set; }

    internal int TotalFrames { get; }
}
