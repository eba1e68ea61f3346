using BrineWold.Investigation;

namespace BrineWold.Scenes;

// The click-investigations of the story, built from their layout files under
// content/Investigations/ as children of the game panel.
public sealed partial class StoryScene
{
    /// <summary>Every investigation of the content folder, beneath the panel's own layers.</summary>
    private void BuildInvestigations()
    {
        new InvestigationBuilder(investigationControl)
        {
            loadSceneManager = rig.Loader,
            languageKeys = languageKeys,
        }.BuildAll();
    }
}
