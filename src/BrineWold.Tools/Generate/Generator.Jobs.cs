/*
 * Plans the picture jobs other than backgrounds, then passes the same list on to AddSoundJobs. No
 * picture is painted while planning: an entry pairs a path under Resources with a closure that
 * Generator.Run later calls, possibly on several threads at once. The closures therefore rely on
 * variables declared inside their loops, and two entries must not write the same file. The path
 * normally feeds the seed too, so changing a folder or name here also changes the seed.
 */
namespace BrineWold.Tools.Generate;

public sealed partial class Generator
{
    private void AddMoreJobs(IReadOnlyCollection<string> categories, ContentScan scan, List<(string Relative, Action Make)> jobs)
    {
        bool Want(string c) => categories.Contains(c, StringComparer.OrdinalIgnoreCase);

        if (Want("cg"))
        {
            foreach (var name in Merge(Catalog.CGs, scan.CGs))
            {
                string rel = $"CG/{name}.png";
                // CGs take the indexed route through SaveOpaque, as backgrounds do, while the
                // layers and objects further down go through Save.
                jobs.Add((rel, () => SaveOpaque(CgPainter.Paint(name, SeedFor(rel)), rel)));
            }
        }
        if (Want("characters"))
        {
            var bodies = new List<string>(); var heads = new List<string>(); var faces = new List<string>();
            foreach (var (ch, b, h, e) in Catalog.Characters)
            {
                // Names are built as character, layer, variant: character X with body variant Y
                // becomes X_Body_Y. Content names must follow the same pattern for Merge to
                // recognise them as repeats.
                bodies.AddRange(b.Select(v => $"{ch}_Body_{v}"));
                heads.AddRange(h.Select(v => $"{ch}_Head_{v}"));
                faces.AddRange(e.Select(v => $"{ch}_Expression_{v}"));
            }
            // The layer word is both the folder under Characters and the argument that tells
            // CharacterPainter what to paint, so renaming one here changes the other.
            foreach (var (layer, names, found) in new[] { ("Body", bodies, scan.Bodies), ("Head", heads, scan.Heads), ("Expression", faces, scan.Expressions) })
            {
                foreach (var name in Merge(names, found))
                {
                    string rel = $"Characters/{layer}/{name}.png";
                    jobs.Add((rel, () => Save(CharacterPainter.Paint(name, layer, SeedFor(rel)), rel)));
                }
            }
        }
        if (Want("props"))
        {
            foreach (var name in Merge(Catalog.Props, scan.Props))
            {
                string rel = $"SmallProps/{name}.png";
                // Props, items and collection pieces share ObjectPainter.Paint and differ in the
                // number and the frame they pass.
                jobs.Add((rel, () => Save(ObjectPainter.Paint(name, 640, ObjectPainter.Frame.None, SeedFor(rel)), rel)));
            }
        }
        if (Want("searchobjects"))
        {
            // Only what the searches name: there is no built-in list of furniture.
            foreach (var name in scan.SearchObjects)
            {
                string rel = $"SearchObjects/{name}.png";
                jobs.Add((rel, () => Save(SearchObjectPainter.Paint(name, SeedFor(rel)), rel)));
            }
        }
        if (Want("items"))
        {
            foreach (var name in Merge(Catalog.Items, scan.Items))
            {
                string rel = $"Items/{name}.png";
                jobs.Add((rel, () => Save(ObjectPainter.Paint(name, 512, ObjectPainter.Frame.Card, SeedFor(rel)), rel)));
            }
        }
        if (Want("collection"))
        {
            // The catalogue's pieces stand in only until the item assets name nineteen of their own.
            var pieces = scan.Collection.Count >= 19 ? Array.Empty<string>() : Catalog.Collection;
            // The switch is all or nothing: with 18 scanned names the whole catalogue list is
            // merged in, with 19 none of it is.
            foreach (var name in Merge(pieces, scan.Collection))
            {
                string rel = $"Collection/{name}.png";
                jobs.Add((rel, () => Save(ObjectPainter.Paint(name, 512, ObjectPainter.Frame.Seal, SeedFor(rel)), rel)));
            }
        }
        if (Want("effects"))
        {
            foreach (var name in Merge(Catalog.Effects, scan.Effects))
            {
                string rel = $"Effects/{name}.png";
                jobs.Add((rel, () => Save(EffectPainter.Paint(name, SeedFor(rel)), rel)));
            }
        }
        if (Want("ui"))
        {
            foreach (var piece in UiPainter.Pieces)
            {
                string rel = $"UI/{piece.Name}.png";
                jobs.Add((rel, () =>
                {
                    Save(piece.Paint(SeedFor(rel)), rel);
                    // The loader reads "<file>.slice.json" as the unstretched border: left, bottom, right, top.
                    if (piece.Slice != null)
                        output.SaveText("[" + string.Join(", ", piece.Slice) + "]\n", rel + ".slice.json");
                }));
            }
            // Names already covered by a built-in piece or by the sprite sheet are left out,
            // otherwise two parallel jobs would write the same UI file.
            foreach (var name in scan.Ui.Where(n => UiPainter.Pieces.All(p => p.Name != n) && n != SpriteSetPainter.SheetName))
            {
                string rel = $"UI/{name}.png";
                // Resolve may return null, and then PaintUnknown draws the picture and no border
                // file is saved. A resolved piece lends its painter and border, but the seed still
                // comes from this name's own path.
                var like = UiPainter.Resolve(name);
                jobs.Add((rel, () =>
                {
                    Save(like != null ? like.Paint(SeedFor(rel)) : UiPainter.PaintUnknown(name, SeedFor(rel)), rel);
                    if (like?.Slice != null)
                        output.SaveText("[" + string.Join(", ", like.Slice) + "]\n", rel + ".slice.json");
                }));
            }
            // SpriteSetPainter writes through output itself, so one job covers the sheet. Its seed
            // text has no ".png", unlike the other jobs, and adding it would change the seed.
            jobs.Add(($"UI/{SpriteSetPainter.SheetName}.png", () => SpriteSetPainter.Write(output, SeedFor("UI/" + SpriteSetPainter.SheetName))));
        }
        // Called whatever the selection, since AddSoundJobs tests its own categories. It can throw
        // for a missing tool, and as no job has run yet, no picture has been made by then.
        AddSoundJobs(categories, scan, jobs);
    }
}
