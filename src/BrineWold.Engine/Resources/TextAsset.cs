namespace BrineWold.Engine.Resources;

/// <summary>A packaged text file (tables, JSON).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
