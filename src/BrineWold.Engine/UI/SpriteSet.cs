namespace BrineWold.Engine.UI;

/// <summary>The inline pictures a label can show with &lt;sprite=N&gt;, by index.</summary>
public sealed class SpriteSet
{
    public SpriteSet(string name, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Sprites = sprites;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Sprites { get; }

    public Sprite? Get(int index) => index >= 0 && index < Sprites.Count ? Sprites[index] : null;
}
