/*
 * Compares StoryScriptParser with a Sep-based reader on the same generated text. Setup generates
 * the script and refuses to continue unless both give equal lists, and the benchmarks then parse
 * that string from memory, so no file access is timed. ReadWithSep serves two of them, which
 * differ only in how cell text becomes strings.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BrineWold.Story;
using nietras.SeparatedValues;

namespace BrineWold.Benchmarks.Story;

/// <summary>
/// Reading a 10,000-line script into its lines, against the Sep CSV parser (quotes off, ';')
/// filling the same records as the reference. Run:
/// dotnet run -c Release --project bench/BrineWold.Benchmarks -- --filter '*StoryScriptRead*'
/// </summary>
[MemoryDiagnoser]
public class StoryScriptReadBenchmarks
{
    private string script = string.Empty;

    [Params(10_000)]
    public int Lines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        script = StoryScriptGenerator.Generate(Lines);

        // Both readers must agree line for line, or the comparison means nothing.
        var ours = StoryScriptParser.Parse(script, "bench");
        var theirs = ReadWithSep(script, SepToString.Direct);
        // The count is checked against Lines as well, because two readers that dropped the same
        // rows would still agree with each other. SequenceEqual then compares the records in
        // order, using Dialogue's own equality.
        if (ours.Count != Lines || !ours.SequenceEqual(theirs))
        {
            throw new InvalidOperationException("the two readers disagree");
        }
    }

    [Benchmark(Baseline = true)]
    public List<Dialogue> Sep_reference() => ReadWithSep(script, SepToString.Direct);

    /// <summary>
    /// Pooling per column lets repeated values, such as speaker names and backgrounds, share one
    /// string instead of allocating again; the random sentences gain little from it.
    /// </summary>
    [Benchmark]
    public List<Dialogue> Sep_pooled_strings() => ReadWithSep(script, SepToString.PoolPerCol(24));

    [Benchmark]
    public List<Dialogue> StoryScriptParser_Parse() => StoryScriptParser.Parse(script, "bench");

    /// <summary>
    /// Cells map to fields by position, 0 to 36, so a change in the column order of Dialogue has to
    /// be repeated here. The header row is consumed by the reader and does not become a record.
    /// </summary>
    private static List<Dialogue> ReadWithSep(string text, SepCreateToString toString)
    {
        var result = new List<Dialogue>();
        // With quote parsing off, a quotation mark is ordinary text. With the column check off, a
        // row of unexpected length reaches the loop instead of throwing.
        using var reader = Sep.New(';').Reader(o => o with
        {
            HasHeader = true,
            DisableQuotesParsing = true,
            DisableColCountCheck = true,
            CreateToString = toString,
        }).FromText(text);

        foreach (var row in reader)
        {
            // Short rows are skipped before any cell is indexed; cells beyond the mapped ones in a
            // longer row are ignored.
            if (row.ColCount < Dialogue.ColumnCount)
            {
                continue;
            }

            // Text cells go through the chosen string factory, while number cells are parsed from
            // their spans and allocate no string.
            result.Add(new Dialogue
            {
                chapter = row[0].ToString(),
                saveChapter = row[1].ToString(),
                chapterName = row[2].ToString(),
                nextlv = Int(row[3].Span),
                chapterState = Int(row[4].Span),
                bookMark = Int(row[5].Span),
                jumpMark = Int(row[6].Span),
                speakerID = Int(row[7].Span),
                choiceMode = row[8].ToString(),
                speakerName = row[9].ToString(),
                bgImg = row[10].ToString(),
                fade = Int(row[11].Span),
                bodyImg = row[12].ToString(),
                headImg = row[13].ToString(),
                expressionImg = row[14].ToString(),
                dialogue = row[15].ToString(),
                addItem = row[16].ToString(),
                delItemPath = row[17].ToString(),
                delItem = row[18].ToString(),
                bgmFile = row[19].ToString(),
                voiceFile = row[20].ToString(),
                sfxFile = row[21].ToString(),
                vibrate = Int(row[22].Span),
                cgFile = row[23].ToString(),
                dialogueBoxOnOff = row[24].ToString(),
                animationEffect = row[25].ToString(),
                imgEffect = row[26].ToString(),
                propName = row[27].ToString(),
                propAnim = row[28].ToString(),
                mode = row[29].ToString(),
                investigationLable = row[30].ToString(),
                callFunction = row[31].ToString(),
                callFunction2 = row[32].ToString(),
                road1 = row[33].ToString(),
                road2 = row[34].ToString(),
                road3 = row[35].ToString(),
                mainMenuBG = row[36].ToString(),
            });
        }

        return result;
    }

    /// <summary>
    /// An empty or non-numeric cell throws, so the seven number columns must be filled in each row
    /// that is long enough; the generator writes them all. The invariant culture keeps parsing
    /// independent of the machine's settings.
    /// </summary>
    private static int Int(ReadOnlySpan<char> cell) =>
        int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
