namespace BrineWold.Tools.Story;

/// <summary>A chapter, ending or true-story chapter as the chapter tables list it, once its bookmark is known.</summary>
public sealed record ChapterDeclaration(SourceDirective Directive, int Id, int BookMark)
{
    public string Key => Directive.Key;
    public (string TW, string CN) Label => Directive.GetPair("label");
    public (string TW, string CN) Name => Directive.GetPair("name");
}
