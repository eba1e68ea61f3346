using System.Globalization;
using BrineWold.Engine.Core;
using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;

namespace BrineWold.Collections;

/// <summary>
/// Holds the achievement table for the scene and fills the entries of the achievement pages.
/// The table is a flat run of cells, cut at every ";" and every line feed alike, eight to a row
/// after an eight-cell header; the rows are read once, when the component wakes, before any
/// entry is shown. Record types are in AchievementCSVReader.Records.cs.
/// </summary>
public partial class AchievementCSVReader : Component
{
    /// <summary>Cells in one row of the table.</summary>
    public const int CellsPerRow = 8;

    /// <summary>The entries to fill; empty in scenes that only unlock.</summary>
    public List<AchievementManager> achievementManagers = new();

    public TextAsset? achievements;

    private int sizeAchievement;

    public AchievementDataList myAchievementDatalist = new();

    protected override void Awake()
    {
        ReadAchievementCSV();
        foreach (var entry in achievementManagers)
            FillEntry(entry);
    }

    /// <summary>Reads the table into <see cref="myAchievementDatalist"/>.</summary>
    public void ReadAchievementCSV()
    {
        sizeAchievement = CellsPerRow;
        myAchievementDatalist.data_Achievement = ReadRows(achievements?.Text ?? "", Runtime.Log, sizeAchievement);
    }

    /// <summary>
    /// Cuts the table into rows. Cells are taken as they stand (no trimming, a carriage return
    /// stays on the last cell of its row); cells left over after the last full row are ignored.
    /// A row whose id is not a whole number is left out with one line naming it, so one slip
    /// in the table costs that achievement and not the whole page.
    /// </summary>
    public static data_Achievement[] ReadRows(string text, ILog? log, int cellsPerRow = CellsPerRow)
    {
        var cells = text.Split(';', '\n');
        var rowCount = cells.Length / cellsPerRow - 1;
        var rows = new List<data_Achievement>(Math.Max(0, rowCount));
        for (var k = 1; k <= rowCount; k++)
        {
            var at = k * cellsPerRow;
            if (!int.TryParse(cells[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                log?.Info($"Achievement table row {k} ({cells[at + 1].Trim()}): the id \"{cells[at]}\" is not a whole number; the row is skipped");
                continue;
            }
            rows.Add(new data_Achievement
            {
                achievementid = id,
                savedName = cells[at + 1],
                achievementType = cells[at + 2],
                achievementName = cells[at + 3],
                achievementWay = cells[at + 4],
                achievementTypeCN = cells[at + 5],
                achievementNameCN = cells[at + 6],
                achievementWayCN = cells[at + 7],
            });
        }
        return rows.ToArray();
    }

    /// <summary>The first row with this id, or null.</summary>
    public data_Achievement? FindRow(int id)
    {
        foreach (var row in myAchievementDatalist.data_Achievement)
            if (row.achievementid == id)
                return row;
        return null;
    }

    // An entry without a row keeps whatever the scene gave it.
    private void FillEntry(AchievementManager entry)
    {
        if (FindRow(entry.achievementID) is not { } row)
            return;
        entry.savedName = row.savedName;
        entry.achievementType = row.achievementType;
        entry.achievementName = row.achievementName;
        entry.achievementTypeCN = row.achievementTypeCN;
        entry.achievementNameCN = row.achievementNameCN;
        entry.achievementWay.AddRange(row.achievementWay.Split('&'));
        entry.achievementWayCN.AddRange(row.achievementWayCN.Split('&'));
    }
}
