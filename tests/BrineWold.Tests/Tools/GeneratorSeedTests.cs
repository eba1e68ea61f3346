/*
 * Pins how a file name and a global seed become the number that drives the painter. The first
 * tests hold NameSeed.Of to one known value, to different values for near-identical names, and to
 * a dependence on the global seed. Another passes such a seed to ObjectPainter and compares the
 * resulting bytes, and the last checks which names ContentScan accepts.
 */
using BrineWold.Tools.Generate;

namespace BrineWold.Tests.Tools;

/// <summary>
/// The generator remakes committed art, so a name must seed the same picture on every machine
/// and every run; a per-process hash would quietly repaint everything.
/// </summary>
public class GeneratorSeedTests
{
    [Fact]
    public void A_name_seeds_the_same_value_in_every_process()
    {
        // Pinned: if this changes, every generated file changes on the next run.
        Assert.Equal(SeedOfMarshDusk, NameSeed.Of("Backgrounds/Marsh_Dusk.png", 1));
        Assert.Equal(NameSeed.Of("Sounds/sfx/Menu Click.ogg"), NameSeed.Of("Sounds/sfx/Menu Click.ogg"));
    }

    /// <summary>
    /// The pairs differ by one space, by the case of one letter and by the language suffix, so the
    /// seed must come from the exact text, without trimming or case folding.
    /// </summary>
    [Theory]
    [InlineData("Backgrounds/Marsh_Dusk.png", "Backgrounds/Marsh_Dusk .png")]
    [InlineData("Characters/Head/Lin_Head_Bun.png", "Characters/Head/Lin_Head_bun.png")]
    [InlineData("UI/Logo_TW.png", "UI/Logo_CN.png")]
    public void Different_names_seed_different_values(string a, string b)
    {
        Assert.NotEqual(NameSeed.Of(a, 1), NameSeed.Of(b, 1));
    }

    [Fact]
    public void The_global_seed_changes_every_name()
    {
        Assert.NotEqual(NameSeed.Of("CG/CG_Arrival.png", 1), NameSeed.Of("CG/CG_Arrival.png", 2));
    }

    [Fact]
    public void The_same_seed_paints_the_same_pixels()
    {
        ulong seed = NameSeed.Of("Items/JadeRing.png", 1);
        using var first = ObjectPainter.Paint("JadeRing", 96, ObjectPainter.Frame.Card, seed);
        using var second = ObjectPainter.Paint("JadeRing", 96, ObjectPainter.Frame.Card, seed);
        // Name, size and frame match the first two pictures, so the seed alone can account for
        // different bytes.
        using var other = ObjectPainter.Paint("JadeRing", 96, ObjectPainter.Frame.Card, seed + 1);
        Assert.Equal(first.Bytes, second.Bytes);
        Assert.NotEqual(first.Bytes, other.Bytes);
    }

    [Theory]
    [InlineData("Marsh_Dusk", true)]
    [InlineData("Menu Click", true)]
    [InlineData("Sub/Prop_Letter", true)]
    [InlineData("../../settings", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a/../../b", false)]
    [InlineData("C:evil", false)]
    [InlineData("back\\slash", false)]
    public void Names_from_the_tables_stay_inside_their_folder(string name, bool safe)
    {
        Assert.Equal(safe, ContentScan.SafeName(name));
    }

    /// <summary>
    /// Belongs to the pinned name with global seed 1; changing either in that assertion needs a new
    /// number here.
    /// </summary>
    private const ulong SeedOfMarshDusk = 6821412264955556331UL;
}
