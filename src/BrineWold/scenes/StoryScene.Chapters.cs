using BrineWold.Chapters;
using BrineWold.Scenes.Chapters;

namespace BrineWold.Scenes;

// The story scene's chapter layers: the chapter card, the clear panels with the next-chapter
// button and the confirmation panel for buying the next chapter.
public sealed partial class StoryScene
{
    /// <summary>The clear panels' buttons: back to the menu, or on to the next chapter.</summary>
    private StageClearManager? clearPanels;

    partial void BuildChapterPanels()
    {
        clearPanels = ClearPanelsLayout.Build(new ChapterLayoutContext(canvas, gameControl, audioManager, languageKeys), runner);
        clearPanels.loadSceneManager = rig.Loader;
    }

    // The Jade label and the shop are drawn over the clear panels, so they are built after them;
    // a next chapter the player cannot afford opens that shop, and paying updates that label.
    partial void ConnectChapterPanels()
    {
        if (clearPanels is null)
            return;
        clearPanels.currencyManager = jadeLabel;
        clearPanels.shopPanel = shop?.Panel;
    }
}
