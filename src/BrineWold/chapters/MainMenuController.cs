using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// Shows the main menu's background variant named by the progress ("Normal" on a new game; the
/// story changes it). Variants are only switched on here: the scene starts with all of them
/// hidden, so the named one is the one that shows.
/// </summary>
public class MainMenuController : Component
{
    public List<GameObject> mainMenuList = new();
    public GameControl gameControl = null!;

    protected override void Start() => ChangeMainMenu();

    private void ChangeMainMenu()
    {
        if (mainMenuList.Count == 0)
            return;
        ActivateGameObject(gameControl.mainMenuBG.Trim());
    }

    private void ActivateGameObject(string variant)
    {
        foreach (var candidate in mainMenuList)
        {
            if (candidate.Name == variant)
                candidate.SetActive(true);
        }
    }
}
