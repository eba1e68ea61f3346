using BrineWold.Collections;

namespace BrineWold.Shell;

public partial class GameControl
{
    /// <summary>This scene's achievement table.</summary>
    public AchievementCSVReader? achievementCSVReader;

    /// <summary>
    /// Records an achievement by its trimmed saved name and slides the pop-up in, once per
    /// achievement. A name the table lacks changes nothing; testers get one line about it so a
    /// typing slip in a script or a table shows up in the log.
    /// </summary>
    partial void UnlockAchievement(string aName)
    {
        var name = (aName ?? "").Trim();
        if (achievementList.Contains(name))
            return;

        var rows = achievementCSVReader?.myAchievementDatalist.data_Achievement ?? [];
        foreach (var row in rows)
        {
            if (row.savedName.Trim() != name)
                continue;
            achievementList.Add(row.savedName.Trim());
            var traditional = language == "TW";
            if (achievementType is not null)
                achievementType.Text = traditional ? row.achievementType : row.achievementTypeCN;
            if (achievementName is not null)
                achievementName.Text = traditional ? row.achievementName : row.achievementNameCN;
            getAchievementAnim?.SetTrigger("ToLeft");
            return;
        }

        if (isTester)
            Runtime.Log.Info($"Achievement \"{name}\" is not in the achievement table; nothing unlocked");
    }
}
