using System.Text;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>
/// One entry of the achievement pages. The reader fills it from its row when the scene wakes;
/// every time the entry is shown it looks again at the progress, so an achievement won since
/// the last visit shows as unlocked. Locked entries keep their category but hide the name.
/// </summary>
public class AchievementManager : Component
{
    /// <summary>What a locked entry shows instead of its name.</summary>
    public const string LockedName = "???";

    private static readonly Color UnlockedTextColor = new(0f, 0f, 0f, 1f);
    private static readonly Color LockedTextColor = new(0f, 0f, 0f, 128f / 255f);

    public int achievementID;
    public string savedName = "";
    public string achievementType = "";
    public string achievementName = "";
    public List<string> achievementWay = new();
    public string achievementTypeCN = "";
    public string achievementNameCN = "";
    public List<string> achievementWayCN = new();
    public GameControl? gameControl;
    public Label? achievementTypeText;
    public Label? achievementNameText;
    public Image? achievementImg;
    public Sprite? lockSprite;
    public Sprite? unlockedSprite;
    public Animator? achievementWayAnim;
    public Label? achievementWayText;

    private GameControl? Control => gameControl ?? GameControl.instance;

    private bool IsTraditional => Control?.language == "TW";

    /// <summary>True when the progress holds this entry's trimmed saved name.</summary>
    public bool IsUnlocked => Control?.achievementList.Contains(savedName.Trim()) == true;

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the locked or unlocked look for the current progress and language.</summary>
    public void Refresh()
    {
        if (achievementTypeText is not null)
            achievementTypeText.Text = IsTraditional ? achievementType : achievementTypeCN;

        var unlocked = IsUnlocked;
        if (achievementImg is not null)
            achievementImg.Sprite = unlocked ? unlockedSprite : lockSprite;
        if (achievementNameText is not null)
            achievementNameText.Text = unlocked ? (IsTraditional ? achievementName : achievementNameCN) : LockedName;

        var color = unlocked ? UnlockedTextColor : LockedTextColor;
        if (achievementTypeText is not null)
            achievementTypeText.Color = color;
        if (achievementNameText is not null)
            achievementNameText.Color = color;
    }

    /// <summary>Shows how to get the achievement, locked or not.</summary>
    public void OnAchievementClicked()
    {
        var text = new StringBuilder();
        var lines = IsTraditional ? achievementWay : achievementWayCN;
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0)
                text.Append('\n');
            text.Append(lines[i]);
        }
        if (achievementWayText is not null)
            achievementWayText.Text = text.ToString();
        achievementWayAnim?.SetTrigger("Show");
    }
}
