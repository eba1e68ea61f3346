using System.Globalization;

namespace BrineWold.Story;

// The named call functions of a text or choice line. They run after the line's own jump mark
// was taken over, so the ones that pick a branch override it; of two branch keywords on one
// line the one that runs later decides.
public partial class DialogueManager
{
    /// <summary>Name of the recipe item that "CheckHaveRecipe" looks for.</summary>
    public const string RecipeItemName = "Recipe";

    /// <summary>The achievements a line may unlock by name through "UnlockAchievement".</summary>
    public static readonly string[] ScriptAchievements = { "GoodBoy", "GetBackBaby", "HellAndGhost" };

    partial void DisableHiddenJadeNecklace()
    {
        if (HasCall("DisableHiddenJadeNecklace"))
            hiddenJadeNecklace?.SetActive(false);
    }

    partial void EnableHiddenJadeNecklace()
    {
        if (HasCall("EnableHiddenJadeNecklace"))
            hiddenJadeNecklace?.SetActive(true);
    }

    partial void SetJadeNecklaceState()
    {
        if (FirstCallIs("isGivenJadeNecklace"))
            SetGivenJadeNecklace(true);
        else if (FirstCallIs("notGivenJadeNecklace"))
            SetGivenJadeNecklace(false);
    }

    void SetGivenJadeNecklace(bool given)
    {
        isGivenJadeNecklace = given;
        if (gameControl != null)
            gameControl.isGivenJadeNecklace = given;
    }

    partial void unlockTrueEndSaveData()
    {
        if (gameControl == null)
            return;
        switch (currentDialogue.callFunction)
        {
            case "unlockTrueEndHempbag":
                gameControl.unlockTrueEndHempbag = 1;
                gameControl.OnUnlockAchievement("TrashRoom");
                break;
            case "unlockTrueEndKwanDrawer":
                gameControl.unlockTrueEndKwanDrawer = 1;
                gameControl.OnUnlockAchievement("FongMoney");
                break;
            case "unlockTrueEndBetty":
                gameControl.unlockTrueEndBetty = 1;
                gameControl.OnUnlockAchievement("FongCook");
                break;
            case "unlockTrueEndSideStory":
                gameControl.unlockTrueEndSideStory = 1;
                gameControl.OnUnlockAchievement("Chicken");
                break;
        }
    }

    partial void CheckHaveRecipe()
    {
        if (!FirstCallIs("CheckHaveRecipe") || inventoryManager == null)
            return;
        inventoryManager.EnsureRebuilt();
        if (inventoryManager.items.Any(item => item.name == RecipeItemName))
            TakeRoad(currentDialogue.road1, nameof(Dialogue.road1));
    }

    partial void EndDetermination()
    {
        if (HasCall("JadeNecklaceDetermination"))
        {
            Runtime.Log.Info("JadeNecklaceDetermination");
            if (Holds(jadeNecklace))
                TakeRoad(currentDialogue.road1, nameof(Dialogue.road1));
            else if (Holds(jadeRing))
                TakeRoad(currentDialogue.road2, nameof(Dialogue.road2));
            else
                TakeRoad(currentDialogue.road3, nameof(Dialogue.road3));
        }

        if (HasCall("LastEndDetermination"))
        {
            if (isGivenJadeNecklace)
                TakeRoad(currentDialogue.road1, nameof(Dialogue.road1));
            else
                TakeRoad(currentDialogue.road2, nameof(Dialogue.road2));
        }
    }

    bool Holds(Investigation.InventoryItems? item) =>
        item != null && inventoryManager != null && inventoryManager.HasItem(item);

    partial void CheckTrueEnd()
    {
        if (!FirstCallIs("CheckTrueEnd") || gameControl == null)
            return;
        if (gameControl.unlockTrueEndBetty == 1
            && gameControl.unlockTrueEndHempbag == 1
            && gameControl.unlockTrueEndKwanDrawer == 1
            && gameControl.unlockTrueEndSideStory == 1)
        {
            TakeRoad(currentDialogue.road1, nameof(Dialogue.road1));
        }
    }

    partial void ClearInventory()
    {
        if (FirstCallIs("ClearInventory"))
            inventoryManager?.ClearInventory();
    }

    partial void UnlockAchievement()
    {
        if (!FirstCallIs("UnlockAchievement") || gameControl == null)
            return;
        var name = currentDialogue.callFunction2;
        if (Array.IndexOf(ScriptAchievements, name) >= 0)
            gameControl.OnUnlockAchievement(name);
    }

    /// <summary>
    /// Points the jump mark at a road cell's bookmark. A cell that holds no integer cannot name
    /// a branch: the line's own jump mark stays, and the log says which line and cell to fix.
    /// </summary>
    void TakeRoad(string? cell, string column)
    {
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var mark))
        {
            jumpMark = mark;
            return;
        }
        Runtime.Log.Info($"Branch not taken at bookmark {currentDialogue.bookMark}: {column} \"{cell}\" is not a bookmark");
    }
}
