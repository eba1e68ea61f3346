using BrineWold.Engine.Core;

namespace BrineWold.Story;

/// <summary>The data of one choice box, filled from its choice line.</summary>
public class Choices : Component
{
    /// <summary>The box's text.</summary>
    public string dialogue = string.Empty;

    /// <summary>Bookmark the box leads to.</summary>
    public int jumpMark;

    /// <summary>The box was taken during the running loop choice.</summary>
    public bool clicked;

    /// <summary>"loop", an outfit keyword, or anything else.</summary>
    public string choiceMode = string.Empty;
}
