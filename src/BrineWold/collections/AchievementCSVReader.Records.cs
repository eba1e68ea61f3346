namespace BrineWold.Collections;

public partial class AchievementCSVReader
{
    /// <summary>One row of the achievement table, a field per column in column order.</summary>
    public sealed class data_Achievement
    {
        public int achievementid;

        /// <summary>The key kept in the progress once unlocked; compared after trimming.</summary>
        public string savedName = "";

        public string achievementType = "";
        public string achievementName = "";

        /// <summary>How to get it; "&amp;" separates its lines.</summary>
        public string achievementWay = "";

        public string achievementTypeCN = "";
        public string achievementNameCN = "";
        public string achievementWayCN = "";
    }

    /// <summary>The table's rows in table order.</summary>
    public sealed class AchievementDataList
    {
        public AchievementCSVReader.data_Achievement[] data_Achievement = [];
    }
}
