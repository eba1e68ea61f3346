namespace BrineWold.Tools.Story;

/// <summary>A speaker the story source can name: its id, its name tag in both scripts and its sprite prefix.</summary>
public sealed record CastMember(string Tag, int Id, string NameTW, string NameCN, string SpritePrefix)
{
    public bool HasSprites => SpritePrefix.Length > 0;
}
