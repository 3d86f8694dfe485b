namespace Game.Data;

/// <summary>A small authored text file under assets/config, named by its path there and read when its asset loads.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string name { get; }

    public string text { get; }
}
