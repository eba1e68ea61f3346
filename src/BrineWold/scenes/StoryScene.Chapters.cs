using BrineWold.Scenes.Chapters;

namespace BrineWold.Scenes;

public sealed partial class StoryScene
{
    partial void BuildChapterPanels() =>
        ClearPanelsLayout.Build(new ChapterLayoutContext(canvas, gameControl, audioManager, languageKeys), runner);
}
