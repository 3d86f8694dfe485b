namespace Engine.Audio;

/// <summary>A clip loaded into one backend. The default value is no clip.</summary>
public readonly record struct AudioHandle(int Id)
{
    public static readonly AudioHandle None = default;

    public bool IsValid => Id > 0;
}
