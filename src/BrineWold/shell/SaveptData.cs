namespace BrineWold.Shell;

/// <summary>
/// A chapter save point by name. The start button uses it to hold "Chapter1" while it unlocks
/// the first chapter; it is never stored on its own.
/// </summary>
public sealed class SaveptData
{
    public string chapter = "";
}
