/*
 * Translates the cues of a source line into cells of its compiled row. ApplyCues handles them in
 * written order and leaves the checks to small helpers. Cues that name another line are only
 * stored in References, because bookmarks are not known yet; ResolveReferences fills those cells
 * later. A faulty cue is reported to diagnostics and the loop goes on, which is acceptable because
 * CompileCommand writes nothing after an error.
 */
namespace BrineWold.Tools.Story;

public sealed partial class StoryCompiler
{
    /// <summary>
    /// The background and CG are carried from line to line by the caller through the two ref
    /// values. This method only updates them and does not write them into the row's cells.
    /// </summary>
    private void ApplyCues(CompiledRow row, ref string stickyBg, ref string stickyCg)
    {
        var entry = row.Entry;
        var member = Cast.Find(entry.Tag);
        foreach (var cue in entry.Cues)
        {
            switch (cue.Name)
            {
                // References holds one cue per column, so a second arrow on the same line replaces
                // the first.
                case "->": row.References[StoryColumns.JumpMark] = cue; break;
                case "fade": row.SetBoth(StoryColumns.Fade, "1"); break;
                case "vibrate": row.SetBoth(StoryColumns.Vibrate, "1"); break;
                case "bg":
                    // A new background ends a CG unless the same line names one (in either order).
                    stickyBg = Need(cue);
                    // With "cg=A bg=B" the CG is already A here and must survive. With "bg=B cg=A"
                    // the older CG is kept only until the cg cue replaces it.
                    stickyCg = entry.HasCue("cg") ? stickyCg : "";
                    break;
                // The value "off" clears the carried CG, so it cannot serve as the name of a
                // picture.
                case "cg": stickyCg = Need(cue) == "off" ? "" : cue.Value; break;
                case "body": SetSprite(row, member, cue, StoryColumns.BodyImg, "Body"); break;
                case "head": SetSprite(row, member, cue, StoryColumns.HeadImg, "Head"); break;
                case "expr": SetSprite(row, member, cue, StoryColumns.ExpressionImg, "Expression"); break;
                case "as": row.SetPair(StoryColumns.SpeakerName, SourceDirective.SplitPair(Need(cue))); break;
                case "give": row.SetBoth(StoryColumns.AddItem, Need(cue)); break;
                case "take": SetTake(row, cue); break;
                case "bgm": row.SetBoth(StoryColumns.BgmFile, Need(cue)); break;
                case "voice": row.SetBoth(StoryColumns.VoiceFile, Need(cue)); break;
                case "sfx": row.SetBoth(StoryColumns.SfxFile, Need(cue)); break;
                case "box": row.SetBoth(StoryColumns.DialogueBoxOnOff, OneOf(cue, "Off", "On")); break;
                case "anim": row.SetBoth(StoryColumns.AnimationEffect, Need(cue)); break;
                case "effect": row.SetBoth(StoryColumns.ImgEffect, Need(cue)); break;
                case "propin": SetProp(row, cue, "In"); break;
                case "propout": SetProp(row, cue, "Out"); break;
                case "ingame": row.SetBoth(StoryColumns.Mode, StoryKeywords.InGame); break;
                case "mode": break; // read with the game line itself
                case "key": break; // read with the stable key
                case "wear": break; // read before the cues: Lin's saved outfit from here on in this file
                case "call": SetCall(row, cue, StoryColumns.CallFunction, Need(cue)); break;
                case "call2": SetCall(row, cue, StoryColumns.CallFunction2, Need(cue)); break;
                // Fills both call cells, the keyword in the first and the achievement in the
                // second, so a call or call2 cue on the same line is reported as a clash.
                case "achieve":
                    SetCall(row, cue, StoryColumns.CallFunction, StoryKeywords.UnlockAchievement);
                    SetCall(row, cue, StoryColumns.CallFunction2, Need(cue));
                    break;
                // The column is chosen when the cue's turn comes, so order matters: "call=X
                // banner" fills both cells, while "banner call=X" finds the first one taken and is
                // reported.
                case "banner": SetCall(row, cue, FreeCallColumn(row), "StartInvestigation"); break;
                case "banner2": SetCall(row, cue, FreeCallColumn(row), "StartInvestigation2"); break;
                case "road1": row.References[StoryColumns.Road1] = cue; break;
                case "road2": row.References[StoryColumns.Road2] = cue; break;
                case "road3": row.References[StoryColumns.Road3] = cue; break;
                case "menubg": row.SetBoth(StoryColumns.MainMenuBg, Need(cue)); break;
                case "loop": break; // read with the whole choice group
                case "outfit": SetChoiceMode(row, cue, OneOf(cue, StoryKeywords.OutfitKeywords)); break;
                case "loopjump": SetChoiceMode(row, cue, StoryKeywords.LoopJump); break;
                case "chapter": SetChapterLine(row, cue, "1", "chapter", "truestory"); break;
                case "clear": SetChapterLine(row, cue, "-1", null, null); break;
                case "ending": SetChapterLine(row, cue, "-2", "ending", null); break;
                case "next": row.References[StoryColumns.NextLv] = cue; break;
                default: diagnostics.Error(cue.Position, $"unknown cue '{cue.Name}'"); break;
            }
        }

        // Tested after the loop because the arrow may stand anywhere among the cues. Only its
        // presence is checked; whether the label exists is decided by ResolveReferences.
        if (row.Kind == RowKind.Choice && !row.References.ContainsKey(StoryColumns.JumpMark))
        {
            diagnostics.Error(entry.Position, "a choice box leads somewhere: add '-> Label'");
        }
    }

    /// <summary>
    /// Returns the value even when it is missing, after reporting it, so callers can carry on with
    /// an empty text and need no error path of their own.
    /// </summary>
    private string Need(SourceCue cue)
    {
        if (!cue.HasValue)
        {
            diagnostics.Error(cue.Position, $"'{cue.Name}' needs a value: {cue.Name}=...");
        }

        return cue.Value;
    }

    /// <summary>
    /// The comparison is case-sensitive: "box=Off" passes and "box=off" is reported.
    /// </summary>
    private string OneOf(SourceCue cue, params string[] allowed)
    {
        if (!allowed.Contains(cue.Value, StringComparer.Ordinal))
        {
            diagnostics.Error(cue.Position, $"'{cue.Name}' is one of {string.Join(", ", allowed)}, not '{cue.Value}'");
        }

        return cue.Value;
    }

    private void SetSprite(CompiledRow row, CastMember? member, SourceCue cue, int column, string layer)
    {
        // The pattern also catches null, which is what a tag outside the cast gives, such as
        // "choice1" or "game". Cast members with an empty sprite prefix, such as the narrator, are
        // refused as well.
        if (member is not { HasSprites: true })
        {
            diagnostics.Error(cue.Position, $"'{row.Entry.Tag}' has no sprites for '{cue.Name}'");
            return;
        }

        row.SetBoth(column, Cast.SpriteName(member, layer, Need(cue)));
    }

    /// <summary>
    /// Splits at the last slash: "A/B/Key" gives the path "A/B" and the item "Key". A bare "Key"
    /// gets the default path.
    /// </summary>
    private void SetTake(CompiledRow row, SourceCue cue)
    {
        var value = Need(cue);
        var slash = value.LastIndexOf('/');
        row.SetBoth(StoryColumns.DelItemPath, slash < 0 ? "AddItemInventoryItems" : value[..slash]);
        row.SetBoth(StoryColumns.DelItem, slash < 0 ? value : value[(slash + 1)..]);
    }

    private void SetProp(CompiledRow row, SourceCue cue, string motion)
    {
        row.SetBoth(StoryColumns.PropName, Need(cue));
        row.SetBoth(StoryColumns.PropAnim, motion);
    }

    /// <summary>
    /// Falls back to the second column without testing it; if that is taken too, SetCall reports
    /// the clash.
    /// </summary>
    private static int FreeCallColumn(CompiledRow row) =>
        row.Shared(StoryColumns.CallFunction).Length == 0 ? StoryColumns.CallFunction : StoryColumns.CallFunction2;

    /// <summary>
    /// Several cues compete for the two call cells, so an occupied cell is an error instead of
    /// being silently replaced as in plain cells.
    /// </summary>
    private void SetCall(CompiledRow row, SourceCue cue, int column, string keyword)
    {
        if (row.Shared(column).Length > 0)
        {
            diagnostics.Error(cue.Position, $"the {StoryColumns.Name(column)} cell already holds '{row.Shared(column)}'");
        }

        row.SetBoth(column, keyword);
    }

    /// <summary>
    /// The outfit and loopjump cues share this single cell, so a choice can carry only one of them.
    /// </summary>
    private void SetChoiceMode(CompiledRow row, SourceCue cue, string mode)
    {
        if (row.Shared(StoryColumns.ChoiceMode).Length > 0)
        {
            diagnostics.Error(cue.Position, $"the choiceMode cell already holds '{row.Shared(StoryColumns.ChoiceMode)}'");
        }

        row.SetBoth(StoryColumns.ChoiceMode, mode);
    }

    /// <summary>
    /// A chapter opening (1), stage clear (-1) or ending (-2) line carries the chapter key and, by script,
    /// the chapter's number label and title from its declaration.
    /// </summary>
    private void SetChapterLine(CompiledRow row, SourceCue cue, string state, string? kind, string? otherKind)
    {
        var key = Need(cue);
        // FindTarget and BuildChapterTables find a chapter's opening row by state "1" together
        // with the key in SaveChapter, so these two cells must be set as a pair.
        row.SetBoth(StoryColumns.ChapterState, state);
        row.SetBoth(StoryColumns.SaveChapter, key);
        if (declarations.TryGetValue(key, out var declared))
        {
            // For the chapter cue both "chapter" and "truestory" pass; for the ending cue
            // otherKind is null, which matches no declaration, so only "ending" does. The clear
            // cue passes a null kind: it accepts any declaration, and an undeclared key merely
            // leaves the label and title cells as they were.
            if (kind != null && declared.Kind != kind && declared.Kind != otherKind)
            {
                diagnostics.Error(cue.Position, $"'{key}' is declared as @{declared.Kind}, not @{kind}");
            }

            row.SetPair(StoryColumns.Chapter, declared.GetPair("label"));
            row.SetPair(StoryColumns.ChapterName, declared.GetPair("name"));
        }
        else if (kind != null)
        {
            diagnostics.Error(cue.Position, $"'{key}' is not declared: add '@{kind} {key} id=... label=...|... name=...|...'");
        }
    }
}
