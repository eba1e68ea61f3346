namespace BrineWold.Engine.UI;

/// <summary>
/// A picture: a texture or a region of one. <see cref="Border"/> (left, bottom, right, top, in
/// pixels) marks the edges that stay unscaled when an image draws it sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture)
        : this(name, texture, 0, 0, texture.Width, texture.Height)
    {
    }

    public Sprite(string name, Texture2D texture, int x, int y, int width, int height)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public Texture2D Texture { get; }

    /// <summary>Region in the texture, in pixels from the top-left corner.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    public SpriteBorder Border { get; set; }

    public override string ToString() => Name;
}

public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
