namespace BrineWold.Tools.Story;

/// <summary>
/// Column positions (zero based) of the 37-cell story table, in the order the game's reader takes them.
/// </summary>
public static class StoryColumns
{
    public const int Count = 37;

    public const int Chapter = 0;
    public const int SaveChapter = 1;
    public const int ChapterName = 2;
    public const int NextLv = 3;
    public const int ChapterState = 4;
    public const int BookMark = 5;
    public const int JumpMark = 6;
    public const int SpeakerId = 7;
    public const int ChoiceMode = 8;
    public const int SpeakerName = 9;
    public const int BgImg = 10;
    public const int Fade = 11;
    public const int BodyImg = 12;
    public const int HeadImg = 13;
    public const int ExpressionImg = 14;
    public const int Dialogue = 15;
    public const int AddItem = 16;
    public const int DelItemPath = 17;
    public const int DelItem = 18;
    public const int BgmFile = 19;
    public const int VoiceFile = 20;
    public const int SfxFile = 21;
    public const int Vibrate = 22;
    public const int CgFile = 23;
    public const int DialogueBoxOnOff = 24;
    public const int AnimationEffect = 25;
    public const int ImgEffect = 26;
    public const int PropName = 27;
    public const int PropAnim = 28;
    public const int Mode = 29;
    public const int InvestigationLable = 30;
    public const int CallFunction = 31;
    public const int CallFunction2 = 32;
    public const int Road1 = 33;
    public const int Road2 = 34;
    public const int Road3 = 35;
    public const int MainMenuBg = 36;

    /// <summary>Field names of the header row (the reader skips it unread; it is for people).</summary>
    public static readonly string[] Names =
    [
        "chapter", "saveChapter", "chapterName", "nextlv", "chapterState", "bookMark", "jumpMark",
        "speakerID", "choiceMode", "speakerName", "bgImg", "fade", "bodyImg", "headImg", "expressionImg",
        "dialogue", "addItem", "delItemPath", "delItem", "bgmFile", "voiceFile", "sfxFile", "vibrate",
        "cgFile", "dialogueBoxOnOff", "animationEffect", "imgEffect", "propName", "propAnim", "mode",
        "investigationLable", "callFunction", "callFunction2", "road1", "road2", "road3", "mainMenuBG",
    ];

    /// <summary>The seven columns that the reader converts to integers; a bad cell stops the story.</summary>
    public static readonly int[] IntegerColumns = [NextLv, ChapterState, BookMark, JumpMark, SpeakerId, Fade, Vibrate];

    public static string Name(int column) => Names[column];
}
