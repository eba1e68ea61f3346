namespace BrineWold.Story;

/// <summary>
/// One line of the story script, one field per column in column order. A value: assigning it
/// copies it, so the runner's current and previous lines never alias a line of the table.
/// Two lines are equal when all 37 cells are equal (strings by exact content); the runner finds
/// a line again in its queue by this equality.
/// </summary>
public struct Dialogue : IEquatable<Dialogue>
{
    /// <summary>The number of columns a script line must have to be read.</summary>
    public const int ColumnCount = 37;

    public string chapter;
    public string saveChapter;
    public string chapterName;
    public int nextlv;
    public int chapterState;
    public int bookMark;
    public int jumpMark;
    public int speakerID;
    public string choiceMode;
    public string speakerName;
    public string bgImg;
    public int fade;
    public string bodyImg;
    public string headImg;
    public string expressionImg;
    public string dialogue;
    public string addItem;
    public string delItemPath;
    public string delItem;
    public string bgmFile;
    public string voiceFile;
    public string sfxFile;
    public int vibrate;
    public string cgFile;
    public string dialogueBoxOnOff;
    public string animationEffect;
    public string imgEffect;
    public string propName;
    public string propAnim;
    public string mode;
    public string investigationLable;
    public string callFunction;
    public string callFunction2;
    public string road1;
    public string road2;
    public string road3;
    public string mainMenuBG;

    /// <summary>
    /// The names of the columns in order, as the content tools and the reader's error lines
    /// call them.
    /// </summary>
    public static readonly IReadOnlyList<string> ColumnNames =
    [
        nameof(chapter), nameof(saveChapter), nameof(chapterName), nameof(nextlv),
        nameof(chapterState), nameof(bookMark), nameof(jumpMark), nameof(speakerID),
        nameof(choiceMode), nameof(speakerName), nameof(bgImg), nameof(fade), nameof(bodyImg),
        nameof(headImg), nameof(expressionImg), nameof(dialogue), nameof(addItem),
        nameof(delItemPath), nameof(delItem), nameof(bgmFile), nameof(voiceFile), nameof(sfxFile),
        nameof(vibrate), nameof(cgFile), nameof(dialogueBoxOnOff), nameof(animationEffect),
        nameof(imgEffect), nameof(propName), nameof(propAnim), nameof(mode),
        nameof(investigationLable), nameof(callFunction), nameof(callFunction2), nameof(road1),
        nameof(road2), nameof(road3), nameof(mainMenuBG),
    ];

    /// <summary>
    /// Field-by-field equality. The numbers are compared first because they are cheap and, in a
    /// table, nearly always tell two lines apart (the bookmark alone usually does).
    /// </summary>
    public readonly bool Equals(Dialogue other) =>
        bookMark == other.bookMark
        && jumpMark == other.jumpMark
        && speakerID == other.speakerID
        && chapterState == other.chapterState
        && nextlv == other.nextlv
        && fade == other.fade
        && vibrate == other.vibrate
        && string.Equals(dialogue, other.dialogue, StringComparison.Ordinal)
        && string.Equals(chapter, other.chapter, StringComparison.Ordinal)
        && string.Equals(saveChapter, other.saveChapter, StringComparison.Ordinal)
        && string.Equals(chapterName, other.chapterName, StringComparison.Ordinal)
        && string.Equals(choiceMode, other.choiceMode, StringComparison.Ordinal)
        && string.Equals(speakerName, other.speakerName, StringComparison.Ordinal)
        && string.Equals(bgImg, other.bgImg, StringComparison.Ordinal)
        && string.Equals(bodyImg, other.bodyImg, StringComparison.Ordinal)
        && string.Equals(headImg, other.headImg, StringComparison.Ordinal)
        && string.Equals(expressionImg, other.expressionImg, StringComparison.Ordinal)
        && string.Equals(addItem, other.addItem, StringComparison.Ordinal)
        && string.Equals(delItemPath, other.delItemPath, StringComparison.Ordinal)
        && string.Equals(delItem, other.delItem, StringComparison.Ordinal)
        && string.Equals(bgmFile, other.bgmFile, StringComparison.Ordinal)
        && string.Equals(voiceFile, other.voiceFile, StringComparison.Ordinal)
        && string.Equals(sfxFile, other.sfxFile, StringComparison.Ordinal)
        && string.Equals(cgFile, other.cgFile, StringComparison.Ordinal)
        && string.Equals(dialogueBoxOnOff, other.dialogueBoxOnOff, StringComparison.Ordinal)
        && string.Equals(animationEffect, other.animationEffect, StringComparison.Ordinal)
        && string.Equals(imgEffect, other.imgEffect, StringComparison.Ordinal)
        && string.Equals(propName, other.propName, StringComparison.Ordinal)
        && string.Equals(propAnim, other.propAnim, StringComparison.Ordinal)
        && string.Equals(mode, other.mode, StringComparison.Ordinal)
        && string.Equals(investigationLable, other.investigationLable, StringComparison.Ordinal)
        && string.Equals(callFunction, other.callFunction, StringComparison.Ordinal)
        && string.Equals(callFunction2, other.callFunction2, StringComparison.Ordinal)
        && string.Equals(road1, other.road1, StringComparison.Ordinal)
        && string.Equals(road2, other.road2, StringComparison.Ordinal)
        && string.Equals(road3, other.road3, StringComparison.Ordinal)
        && string.Equals(mainMenuBG, other.mainMenuBG, StringComparison.Ordinal);

    public readonly override bool Equals(object? obj) => obj is Dialogue other && Equals(other);

    public readonly override int GetHashCode() =>
        HashCode.Combine(bookMark, jumpMark, speakerID, chapterState,
            dialogue is null ? 0 : string.GetHashCode(dialogue, StringComparison.Ordinal));

    public static bool operator ==(Dialogue left, Dialogue right) => left.Equals(right);

    public static bool operator !=(Dialogue left, Dialogue right) => !left.Equals(right);

    public readonly override string ToString() =>
        $"#{bookMark} [{speakerID}] {speakerName}: {dialogue}";
}
