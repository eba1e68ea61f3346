using BrineWold.Engine.Core;

namespace BrineWold.Chapters;

/// <summary>
/// What the chapter, ending and true-story buttons have in common: each works out whether it
/// is open when the scene starts and again every time it is shown, so it follows the progress
/// the player made while the screen was away. The fields stay on each button, in the order its
/// table and its scene give them.
/// </summary>
public abstract class ChapterButton : Component
{
    private bool started;

    protected override void Start()
    {
        started = true;
        CheckStageClear();
    }

    // The first showing is the scene start; after that every showing looks at the progress again.
    protected override void OnEnable()
    {
        if (started)
            CheckStageClear();
    }

    /// <summary>Works out open or locked (and the price tag, where there is one) from the progress.</summary>
    public abstract void CheckStageClear();
}
