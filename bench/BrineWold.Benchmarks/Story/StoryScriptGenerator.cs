/*
 * Produces script text for the story benchmarks: a header row from Dialogue.ColumnNames, then one
 * semicolon-separated row per line. Generate fills the cells by column position and calls Sentence
 * for the spoken text. Both draw from one Random, so the order of the draws is part of the output:
 * adding or moving one changes what follows, even with the same seed.
 */
using System.Text;
using BrineWold.Story;

namespace BrineWold.Benchmarks.Story;

/// <summary>
/// Writes a long story script that looks like the real one: numbered lines, a handful of
/// speakers, backgrounds and sprite names that repeat, sounds on some lines, and spoken text of
/// 8 to 60 Chinese characters with full-width punctuation. Seeded, so every run reads the same file.
/// </summary>
public static class StoryScriptGenerator
{
    private const string Hanzi =
        "的一是不了人我在有他這中大來上國個到說們為子和你地出道也時年得就那要下以生會自著去之過家學對可她裡後" +
        "小麼心多天而能好都然沒日於起還發成事只作當想看文無開手十用主行方又如前所本見經頭面公同三已老從動兩長" +
        "知民樣現分將外但身些與高意進把法此實回二理美點月明其種聲全工己話兒者向情部正名定女問力機給等幾很業最" +
        "間新什打便位因重被走電四第門相次東政海口使教西再平真聽世氣信北少關並內加化由卻代軍產入先山五太水萬市" +
        "眼體別處總才場師書比住員九笑性通目華報立馬命張活難神數件安表原車白應路期叫死常提感金何更反合放做系計";

    private const string Punctuation = "，。！？……「」";

    private static readonly string[] Speakers = ["阿林", "鳳姐", "關伯", "貝蒂", "阿英", "", "旁白"];
    private static readonly string[] Backgrounds = ["Street_Night", "Shop_Inside", "Temple", "Harbour", "Kitchen"];
    private static readonly string[] Bodies = ["Lin_Body_Normal", "Fong_Body_Normal", "Kwan_Body_Normal"];
    private static readonly string[] Heads = ["Lin_Head_Bun", "Fong_Head_Normal", "Kwan_Head_Normal"];
    private static readonly string[] Faces = ["Lin_Expression_Smile", "Fong_Expression_Angry", "Kwan_Expression_Sad"];
    /// <summary>
    /// The empty entry leaves about one line in four without a voice file.
    /// </summary>
    private static readonly string[] Voices = ["lin_001", "fong_014", "kwan_203", ""];

    /// <summary>
    /// Bookmarks run from 0 to lineCount - 1 in row order; a count of 0 yields the header alone.
    /// </summary>
    public static string Generate(int lineCount, int seed = 12345)
    {
        var random = new Random(seed);
        // The 200 characters per line are only a starting capacity; the builder grows if rows need
        // more.
        var sb = new StringBuilder(lineCount * 200);
        sb.Append(string.Join(';', Dialogue.ColumnNames)).Append('\n');
        string background = Backgrounds[0];
        for (int b = 0; b < lineCount; b++)
        {
            int who = random.Next(Speakers.Length);
            // Indexes 0 to 4 become ids 1 to 5, the nameless entry becomes 0 and the last entry
            // becomes 50, whose name cell is left blank below.
            int speakerId = who switch { 5 => 0, 6 => 50, _ => who + 1 };
            // Changes the background on about one line in 40; otherwise the previous one carries
            // on, and a draw may pick the same one again.
            if (random.Next(40) == 0)
            {
                background = Backgrounds[random.Next(Backgrounds.Length)];
            }

            var cells = new string[Dialogue.ColumnCount];
            Array.Fill(cells, string.Empty);
            // Chapters are 1000 lines long: bookmark 999 is in chapter 1 and bookmark 1000 opens
            // chapter 2.
            cells[0] = "第" + (b / 1000 + 1) + "章";
            cells[1] = "Chapter" + (b / 1000 + 1);
            cells[2] = "夜雨";
            cells[3] = "-1";
            cells[4] = "0";
            cells[5] = b.ToString();
            cells[6] = "-1";
            cells[7] = speakerId.ToString();
            cells[9] = who == 6 ? string.Empty : Speakers[who];
            cells[10] = background;
            cells[11] = random.Next(30) == 0 ? "1" : "0";
            // Only the first three speakers have sprites; the same index picks matching body, head
            // and face.
            if (who < 3)
            {
                cells[12] = Bodies[who];
                cells[13] = Heads[who];
                cells[14] = Faces[who];
            }

            cells[15] = Sentence(random);
            // Neither character table contains a semicolon or a line break, so the text can be
            // joined without quoting.
            cells[20] = Voices[random.Next(Voices.Length)];
            cells[21] = random.Next(10) == 0 ? "door_knock" : string.Empty;
            cells[22] = "0";
            sb.AppendJoin(';', cells).Append('\n');
        }

        return sb.ToString();
    }

    private static string Sentence(Random random)
    {
        // The upper bound is exclusive, so lengths run from 8 to 60.
        int length = random.Next(8, 61);
        var chars = new char[length];
        for (int i = 0; i < length; i++)
        {
            // The first character is never punctuation; after it, about one in nine is.
            chars[i] = i > 0 && random.Next(9) == 0
                ? Punctuation[random.Next(Punctuation.Length)]
                : Hanzi[random.Next(Hanzi.Length)];
        }

        return new string(chars);
    }
}
