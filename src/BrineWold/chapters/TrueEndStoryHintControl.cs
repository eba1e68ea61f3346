using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Chapters;

/// <summary>
/// A hint toward the true story. It stays hidden until the stage "End4" has been cleared; after
/// that it shows while the player holds the clue item it watches (or always, if it watches none).
/// </summary>
public class TrueEndStoryHintControl : Component
{
    public const string HintStage = "End4";

    public GameControl gameControl = null!;
    public bool checkTrashRoomKey;
    public bool checkRecipe;
    public bool checkDrawerKey;

    protected override void OnEnable()
    {
        if (!gameControl.stageClear.Contains(HintStage))
        {
            GameObject.SetActive(false);
            return;
        }

        string? item = checkTrashRoomKey ? "TrashRoomKey"
            : checkRecipe ? "Recipe"
            : checkDrawerKey ? "DrawerKey"
            : null;
        if (item is not null && !gameControl.items.Contains(item))
            GameObject.SetActive(false);
    }
}
