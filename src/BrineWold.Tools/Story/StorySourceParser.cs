/*
 * Reads the text in one pass, line by line, and appends entries and declarations to the given
 * StorySource, so several files add up in the order they are parsed. Parse keeps the last story
 * line open as current: indented lines add their simplified text or cues to it, and an unindented
 * line closes it. Labels wait in a list until the next story line takes them. A line that cannot
 * be read is reported and skipped.
 */
using System.Text.RegularExpressions;

namespace BrineWold.Tools.Story;

/// <summary>
/// Reads the story source form. One file per chapter; a line of the story is written as
/// <code>
/// [Label]                         (optional: names the line below for jumps)
/// Lin/Worried: 繁體的台詞           (speaker tag, optional expression, the traditional text)
///   | 简体的台词                     (the simplified text)
///   bg=Village_Street fade -> Label (cues, any number of indented lines)
/// </code>
/// Lines starting with "//" are comments; "@chapter", "@ending" and "@truestory" declare table rows.
/// </summary>
public static partial class StorySourceParser
{
    /// <summary>
    /// The tag cannot hold a colon, so the first colon ends the header and later ones belong to the
    /// text: "Lin/Worried: a: b" gives the text "a: b" once trimmed.
    /// </summary>
    [GeneratedRegex(@"^(?<tag>[A-Za-z_][A-Za-z0-9_]*)(/(?<expr>[A-Za-z0-9_]+))?\s*:(?<text>.*)$")]
    private static partial Regex HeaderPattern();

    [GeneratedRegex(@"^\[(?<label>[A-Za-z0-9_]+)\]$")]
    private static partial Regex LabelPattern();

    /// <summary>
    /// The display name goes into the positions, and the compiler tells files apart by it, so each
    /// file needs its own.
    /// </summary>
    public static void ParseFile(string path, string displayName, StorySource into, StoryDiagnostics diagnostics) =>
        Parse(File.ReadAllText(path), displayName, into, diagnostics);

    public static void Parse(string text, string fileName, StorySource into, StoryDiagnostics diagnostics)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        SourceEntry? current = null;
        var pendingLabels = new List<string>();

        for (var i = 0; i < lines.Length; i++)
        {
            var at = new SourcePosition(fileName, i + 1);
            var raw = lines[i].TrimEnd();
            var trimmed = raw.TrimStart();
            // Tested before indentation, so blank and comment lines may stand between a story line
            // and its cues without closing it.
            if (trimmed.Length == 0 || trimmed.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            var indented = raw.Length > 0 && char.IsWhiteSpace(raw[0]);
            if (indented)
            {
                if (current == null)
                {
                    diagnostics.Error(at, "an indented line (text or cues) must follow a story line");
                    continue;
                }

                if (trimmed.StartsWith('|'))
                {
                    // A second simplified text is reported but still replaces the first.
                    if (current.TextCN != null)
                    {
                        diagnostics.Error(at, "the simplified text is given twice");
                    }

                    current.TextCN = trimmed[1..].Trim();
                }
                else
                {
                    ReadCues(trimmed, at, current, diagnostics);
                }

                continue;
            }

            // Cleared before the line is recognised, so cues under a label, a declaration or an
            // unreadable line are reported instead of landing on the previous story line.
            current = null;
            if (trimmed.StartsWith('@'))
            {
                ReadDirective(trimmed, at, into, diagnostics);
                continue;
            }

            var label = LabelPattern().Match(trimmed);
            if (label.Success)
            {
                // Labels stack up: several in a row all go to the next story line, even with a
                // declaration in between.
                pendingLabels.Add(label.Groups["label"].Value);
                continue;
            }

            var header = HeaderPattern().Match(trimmed);
            if (!header.Success)
            {
                diagnostics.Error(at, $"cannot read '{trimmed}': expected 'Speaker: text', '[Label]' or an '@' declaration");
                continue;
            }

            current = new SourceEntry
            {
                Position = at,
                Tag = header.Groups["tag"].Value,
                Expression = header.Groups["expr"].Value,
                TextTW = header.Groups["text"].Value.Trim(),
            };
            current.Labels.AddRange(pendingLabels);
            pendingLabels.Clear();
            into.Entries.Add(current);
        }

        // The list lives only for this call, so a label at the end of a file cannot name a line in
        // the next. Only the first one left over is reported.
        if (pendingLabels.Count > 0)
        {
            diagnostics.Error(new SourcePosition(fileName, lines.Length), $"label [{pendingLabels[0]}] names no line");
        }
    }

    private static void ReadCues(string text, SourcePosition at, SourceEntry entry, StoryDiagnostics diagnostics)
    {
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (var t = 0; t < tokens.Length; t++)
        {
            var token = tokens[t];
            // Drops the rest of the line as a comment, but only where a token begins with the
            // slashes; "a//b" stays one cue.
            if (token.StartsWith("//", StringComparison.Ordinal))
            {
                break;
            }

            // Takes both "->End" and "-> End"; in the second form ++t uses up the label so that it
            // is not read again as a cue.
            if (token.StartsWith("->", StringComparison.Ordinal))
            {
                var target = token[2..];
                if (target.Length == 0 && t + 1 < tokens.Length)
                {
                    target = tokens[++t];
                }

                if (target.Length == 0)
                {
                    diagnostics.Error(at, "'->' needs a label");
                    continue;
                }

                entry.Cues.Add(new SourceCue("->", target, at));
                continue;
            }

            // Splits at the first "=", so "key=a=b" has the value "a=b". A bare word such as
            // "fade" becomes a cue with an empty value.
            var eq = token.IndexOf('=');
            entry.Cues.Add(eq < 0
                ? new SourceCue(token, "", at)
                : new SourceCue(token[..eq], token[(eq + 1)..], at));
        }
    }

    private static void ReadDirective(string text, SourcePosition at, StorySource into, StoryDiagnostics diagnostics)
    {
        var tokens = text[1..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length < 2 || tokens[0] is not ("chapter" or "ending" or "truestory"))
        {
            diagnostics.Error(at, "a declaration reads '@chapter|@ending|@truestory Key name=value ...'");
            return;
        }

        var directive = new SourceDirective { Position = at, Kind = tokens[0], Key = tokens[1] };
        foreach (var token in tokens.Skip(2))
        {
            // A token without "=" or without a name before it is reported and left out, and the
            // declaration is still added with the rest. Values cannot contain spaces, since the
            // line was split on them.
            var eq = token.IndexOf('=');
            if (eq <= 0)
            {
                diagnostics.Error(at, $"'{token}' should read name=value");
                continue;
            }

            // A name given twice keeps its last value.
            directive.Values[token[..eq]] = token[(eq + 1)..];
        }

        into.Directives.Add(directive);
    }
}
