/*
 * Compares the names a story table uses with the stage definition, and the pictures the stage
 * names with files under Resources. CheckStage reads the definition, gathers its effect, timeline
 * and character names into sets, tests the table's lines against them, then checks the stage's own
 * sprites. Without a definition file nothing is checked, and one that reports a problem ends the
 * check with a single error.
 */
using BrineWold.Story;
using BrineWold.Tools.Story;

namespace BrineWold.Tools.Lint;

public sealed partial class StoryLinter
{
    /// <summary>
    /// Effect images, timelines and characters live on the stage definition; a name the script uses
    /// that the stage lacks shows nothing (and a cut-scene that is missing never moves the story on).
    /// </summary>
    private void CheckStage(StoryTable table)
    {
        var path = Path.Combine(content, StageDefinition.ContentPath);
        if (!File.Exists(path))
        {
            return;
        }

        var stageFile = Relative(path);
        var stage = StageDefinition.Read(File.ReadAllText(path), out var problem);
        if (problem != null)
        {
            report.Error(stageFile, 1, -1, problem);
            return;
        }

        var effects = stage.effectImages.Select(e => e.name).ToHashSet(StringComparer.Ordinal);
        var timelines = stage.timelines.Select(t => t.name).ToHashSet(StringComparer.Ordinal);
        var characters = stage.characters.Select(c => c.id).ToHashSet();
        // Add returns true only the first time, so a missing name is reported once, at the first
        // line that uses it. The prefixes keep the kinds apart: an effect named 7 and speaker 7
        // are separate entries. Add stands last in each condition so that only names actually
        // reported are recorded.
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in table.Lines)
        {
            var effect = line[StoryColumns.ImgEffect].Trim();
            if (effect.Length > 0 && !effects.Contains(effect) && reported.Add("e:" + effect))
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.ImgEffect, $"the stage ({stageFile}) has no effect image '{effect}'");
            }

            var timeline = line[StoryColumns.AnimationEffect].Trim();
            if (timeline.Length > 0 && !timelines.Contains(timeline) && reported.Add("t:" + timeline))
            {
                report.Error(table.FileName, line.LineNumber, StoryColumns.AnimationEffect, $"the stage ({stageFile}) has no timeline '{timeline}'");
            }

            var speaker = line.SpeakerId;
            // Only a text line with a body image can lose a sprite, so other lines are passed
            // over. Speakers of 0 or less, 50 and 60 need no character on the stage.
            if (line.IsText && speaker is > 0 and not (50 or 60) && line[StoryColumns.BodyImg].Length > 0
                && !characters.Contains(speaker) && reported.Add("c:" + speaker))
            {
                report.Warning(table.FileName, line.LineNumber, StoryColumns.SpeakerId, $"the stage has no character {speaker}: its sprites are not shown");
            }
        }

        var resources = Path.Combine(content, "Resources");
        // Joins the stage's effect images with the images inside its timelines. Blank sprites are
        // dropped, and a sprite shared by several images is checked once, after trimming.
        var images = stage.effectImages.Concat(stage.timelines.SelectMany(t => t.images)).Where(i => i.sprite.Trim().Length > 0);
        foreach (var sprite in images.Select(i => i.sprite.Trim()).Distinct(StringComparer.Ordinal))
        {
            if (!PictureExtensions.Any(e => File.Exists(Path.Combine(resources, sprite + e))))
            {
                var folder = Path.GetDirectoryName(sprite)?.Replace('\\', '/') ?? "";
                report.Error(stageFile, 1, -1, $"'{Path.GetFileName(sprite)}' is not in Resources/{folder}/ (a stage picture)");
            }
        }
    }
}
