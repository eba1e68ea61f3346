/*
 * Checks the path from a search layout to its furniture pictures. ContentScan collects picture
 * names from layout JSON, SearchObjectPainter picks a shape from a name, and the shipped layouts
 * are compared with the PNG files that stand in their spots. The first two tests need no content
 * folder; the last reads the packaged one and fails when a picture is missing, out of proportion
 * or too large.
 */
using BrineWold.Investigation;
using BrineWold.Tests.Shell;
using BrineWold.Tools.Generate;
using SkiaSharp;

namespace BrineWold.Tests.Tools;

/// <summary>
/// The searches' furniture is painted from the names their layouts give, and each picture must
/// fill its spot: a picture of another shape would shrink inside the spot and float off the room.
/// </summary>
public class SearchObjectArtTests
{
    [Fact]
    public void A_search_layout_files_its_object_pictures_by_folder()
    {
        var scan = new ContentScan();
        var log = new List<string>();
        scan.ReadInvestigation("Inv_Test.json", """
            {
              // comments are allowed, as in the game
              "picture": { "sprite": "Backgrounds/Clinic_Hall" },
              "objects": [
                { "name": "A", "image": "SearchObjects/Test_Wardrobe" },
                { "name": "B", "image": " SmallProps/Prop_Lamp " },
                { "name": "C", "image": "" },
                { "name": "D" },
                { "name": "E", "image": "SearchObjects/../../settings" },
              ]
            }
            """, log.Add);
        // Text that breaks off must be logged under its file name without throwing, and what the
        // first layout gave must survive.
        scan.ReadInvestigation("Inv_Broken.json", "{ \"objects\": [", log.Add);

        // The folder prefix chooses the list and is dropped from the name. Spaces around B's path
        // are trimmed, C and D add nothing, and E is logged instead of listed.
        Assert.Equal(new[] { "Test_Wardrobe" }, scan.SearchObjects);
        Assert.Equal(new[] { "Prop_Lamp" }, scan.Props);
        Assert.Empty(scan.Backgrounds);
        Assert.Contains(log, l => l.Contains("unsafe") && l.Contains("../../settings"));
        Assert.Contains(log, l => l.Contains("Investigations/Inv_Broken.json"));
    }

    /// <summary>
    /// The place before the underscore does not decide the shape: Warehouse names give sacks, a
    /// ledger and a door. The last case has no known word and falls back to a crate.
    /// </summary>
    [Theory]
    [InlineData("GrandmaHouse_Wardrobe", SearchObjectPainter.Shape.Wardrobe)]
    [InlineData("GrandmaHouse_Dresser", SearchObjectPainter.Shape.Dresser)]
    [InlineData("GrandmaHouse_Altar", SearchObjectPainter.Shape.Altar)]
    [InlineData("Clinic_Calendar", SearchObjectPainter.Shape.Calendar)]
    [InlineData("Clinic_Shelf", SearchObjectPainter.Shape.Shelf)]
    [InlineData("Clinic_Desk", SearchObjectPainter.Shape.Desk)]
    [InlineData("Warehouse_Bags", SearchObjectPainter.Shape.Sacks)]
    [InlineData("Pier_RiceSacks", SearchObjectPainter.Shape.Sacks)]
    [InlineData("Warehouse_Ledger", SearchObjectPainter.Shape.Ledger)]
    [InlineData("Warehouse_TrashRoomDoor", SearchObjectPainter.Shape.Door)]
    [InlineData("BrinePans_Reeds", SearchObjectPainter.Shape.Reeds)]
    [InlineData("BrinePans_SaltMound", SearchObjectPainter.Shape.SaltMound)]
    [InlineData("Temple_Something", SearchObjectPainter.Shape.Crate)]
    public void The_shape_comes_from_a_word_in_the_name(string name, SearchObjectPainter.Shape shape)
    {
        Assert.Equal(shape, SearchObjectPainter.ShapeOf(name));
    }

    [Fact]
    public void Every_shipped_search_object_has_its_picture_shaped_like_its_spot()
    {
        var checkedSpots = 0;
        foreach (var file in Directory.GetFiles(Path.Combine(ContentPaths.Root, "Investigations"), "*.json"))
        {
            var layout = InvestigationLayout.Parse(File.ReadAllText(file));
            foreach (var o in layout.objects)
            {
                var image = o.image.Trim();
                if (!image.StartsWith("SearchObjects/", StringComparison.Ordinal))
                    continue;
                var png = Path.Combine(ContentPaths.Root, "Resources", image + ".png");
                Assert.True(File.Exists(png), $"{Path.GetFileName(file)} {o.name}: no {image}.png (run generate --only searchobjects)");
                using var codec = SKCodec.Create(png);
                // The cast avoids integer division, which would turn a 300 by 200 picture into 1
                // instead of 1.5.
                float picture = codec.Info.Width / (float)codec.Info.Height;
                float spot = o.width / o.height;
                // Allows just under 3 percent either way. For a spot twice as wide as high, a 512
                // by 250 picture gives 2.048 / 2 = 1.024 and passes, while 512 by 240 gives about
                // 1.067 and fails.
                Assert.True(Math.Abs(picture / spot - 1f) < 0.03f, $"{Path.GetFileName(file)} {o.name}: picture {picture:0.00} wide for a spot {spot:0.00} wide");
                Assert.True(Math.Max(codec.Info.Width, codec.Info.Height) <= SearchObjectPainter.LongSide);
                checkedSpots++;
            }
        }
        // Without a minimum count the test would pass with nothing checked, for instance if the
        // folder prefix changed.
        Assert.True(checkedSpots >= 11, $"only {checkedSpots} search objects have a painted picture");
    }
}
