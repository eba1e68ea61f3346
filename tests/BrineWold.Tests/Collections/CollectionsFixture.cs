using BrineWold.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.Hosting;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Shell;
using BrineWold.Tests.Shell;

namespace BrineWold.Tests.Collections;

/// <summary>
/// A world for the collections' tests: scenes 1 and 2 each start with a game controller and an
/// audio manager, then whatever the test builds. Helpers make the small pieces the tests share
/// (a table reader, an entry with its labels, a Jade label).
/// </summary>
internal sealed class CollectionsFixture : ShellScenes<CollectionsFixture>
{
    public const string Header = "achievementid;savedName;achievementType;achievementName;achievementWay;achievementTypeCN;achievementNameCN;achievementWayCN\n";

    private readonly Action<Scene, CollectionsFixture>? build;

    public CollectionsFixture(Action<Scene, CollectionsFixture>? build = null, string systemLanguage = "zh-TW", string? contentRoot = null)
        : base(new HeadlessHost(contentRoot ?? ContentPaths.Root), "Collections", systemLanguage) => this.build = build;

    protected override void Build(Scene scene, GameControl control) => build?.Invoke(scene, this);

    /// <summary>A reader made first in the scene, so it fills its entries before any of them is shown.</summary>
    public static AchievementCSVReader Reader(Scene scene, string rows)
    {
        var reader = scene.CreateRoot("AchievementReader").AddComponent<AchievementCSVReader>();
        reader.achievements = new TextAsset("Achievement", Header + rows);
        return reader;
    }

    /// <summary>An entry with both labels, its image and a how-to-get box with an animator.</summary>
    public static AchievementManager Entry(AchievementCSVReader reader, GameObject parent, int id, Sprite? locked = null, Sprite? unlocked = null)
    {
        var go = parent.AddChild("Achievement" + id);
        var entry = go.AddComponent<AchievementManager>();
        entry.achievementID = id;
        entry.achievementImg = go.AddComponent<Image>();
        entry.achievementTypeText = go.AddChild("Type").AddComponent<Label>();
        entry.achievementNameText = go.AddChild("Name").AddComponent<Label>();
        entry.achievementWayText = go.AddChild("Way").AddComponent<Label>();
        entry.achievementWayAnim = go.AddChild("WayBox").AddComponent<Animator>();
        entry.lockSprite = locked;
        entry.unlockedSprite = unlocked;
        reader.achievementManagers.Add(entry);
        return entry;
    }

    public static CurrencyManager JadeLabel(Scene scene, string name = "Jade")
    {
        var go = scene.CreateRoot(name);
        go.AddComponent<Label>();
        return go.AddComponent<CurrencyManager>();
    }

    public static Sprite Sprite(string name) => new(name, Texture2D.Solid(name, 2, 2, Color.White));
}
