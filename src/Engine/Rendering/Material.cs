namespace Engine.Rendering;

/// <summary>
/// How a UI image turns its picture and colour into pixels. Materials are shared values: a screen swaps an image
/// between <see cref="Normal"/> and <see cref="GreyScale"/> (a beaten rival, a defeated boss) without copying art.
/// </summary>
public sealed class Material
{
    /// <summary>Draws the picture as it is, tinted by the colour.</summary>
    public static readonly Material Normal = new("Normal", MaterialKind.Normal);

    /// <summary>Draws the picture and its colour as grey of the same brightness; alpha is kept.</summary>
    public static readonly Material GreyScale = new("GreyScale", MaterialKind.GreyScale);

    public Material(string name, MaterialKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }

    public MaterialKind Kind { get; }

    /// <summary>The brightness of a colour as the eye weighs its channels (Rec. 601), as a grey with the same alpha.</summary>
    public static Color ToGrey(Color color)
    {
        float y = (0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B);
        return new Color(y, y, y, color.A);
    }

    public Color Apply(Color color) => Kind == MaterialKind.GreyScale ? ToGrey(color) : color;

    /// <summary>The texture this material samples: the grey copy for grey-scale (made once per change of the pixels).</summary>
    public Texture Apply(Texture texture) => Kind == MaterialKind.GreyScale ? texture.GreyScaleCopy() : texture;

    public override string ToString() => Name;
}
