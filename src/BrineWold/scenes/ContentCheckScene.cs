using System.Numerics;
using BrineWold.ContentTools;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes;

/// <summary>
/// Build index 4, the content tool screen a content author opens with --tools: the result of
/// <see cref="ContentCheck"/> over the packaged content as one scrolling list, a section per
/// check with its verdict. "Check again" reads the files afresh; Escape or "Title" leaves.
/// </summary>
public sealed class ContentCheckScene : ISceneDefinition
{
    public const int BuildIndex = 4;

    public string Name => "ContentCheck";

    public void Build(Scene scene)
    {
        var rig = ShellRig.Build(scene);
        UiKit.Image(rig.Canvas, "Background", UiRect.FullScreen, UiTheme.Night);

        UiKit.Label(rig.Canvas, "Heading", new UiRect(-330, 478, 1180, 80), "Content check", UiTheme.HeadingSize - 8,
            TextAlignment.Left, UiTheme.Brass).Bold = true;
        var summary = UiKit.Label(rig.Canvas, "Summary", new UiRect(-330, 418, 1180, 44), "", UiTheme.SmallSize, TextAlignment.Left, UiTheme.TextMuted);
        summary.RichText = false;

        var panel = UiKit.Panel(rig.Canvas, "ListPanel", new UiRect(0, -56, 1840, 920), UiTheme.PanelInset);
        var view = UiKit.Node(panel.GameObject, "Viewport", UiRect.Centered(1780, 870));
        view.AddComponent<RectMask>();
        UiKit.Image(view, "Hit", UiRect.Centered(1780, 870), Color.Clear, catchesTouches: true);
        var scroll = view.AddComponent<ScrollRect>();
        var content = UiKit.Node(view, "Content", UiRect.Centered(1780, 870));
        content.Transform.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.Transform;

        var screen = rig.Canvas.AddComponent<ContentCheckScreen>();
        screen.rig = rig;
        screen.content = content;
        screen.scroll = scroll;
        screen.summary = summary;

        UiKit.Button(rig.Canvas, "CheckAgainButton", new UiRect(520, 450, 300, 84), "Check again", onClick: () =>
        {
            rig.Click();
            screen.Refresh();
        }, textSize: UiTheme.SmallSize + 4);
        UiKit.Button(rig.Canvas, "TitleButton", new UiRect(800, 450, 220, 84), "Title", onClick: screen.ToTitle,
            fill: UiTheme.ButtonFillQuiet, textSize: UiTheme.SmallSize + 4);
    }
}

/// <summary>Fills the tool screen's list from a run of the content check, and leaves for the title on Escape.</summary>
public sealed class ContentCheckScreen : Component
{
    public const float RowSize = 27f;
    public const float HeaderSize = 34f;

    private static readonly Color OkColor = Color.FromHex("#8FC79A");
    private static readonly Color ProblemColor = Color.FromHex("#E89A86");

    public ShellRig rig = null!;
    public GameObject content = null!;
    public ScrollRect scroll = null!;
    public Label summary = null!;

    /// <summary>The sections of the last run.</summary>
    public IReadOnlyList<ContentCheckSection> Sections { get; private set; } = [];

    /// <summary>How many times the check has run on this screen.</summary>
    public int Runs { get; private set; }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape))
            ToTitle();
    }

    public void ToTitle()
    {
        rig.Click();
        rig.Loader.FadeToLevel(TitleScene.BuildIndex);
    }

    /// <summary>Runs the check again and rebuilds the list from its top.</summary>
    public void Refresh()
    {
        var root = Runtime.Resources.ContentRoot;
        Sections = root is null
            ? [new ContentCheckSection("Content", [], ["the game runs without a content folder"])]
            : new ContentCheck(root).Run();
        Runs++;

        foreach (var child in content.Transform.Children.ToList())
            GameObject.Destroy(child.GameObject);

        float width = content.Transform.Size.X;
        float top = 0f;
        void Row(string text, float size, Color color, float before = 0f, bool bold = false)
        {
            top += before;
            float height = RowHeight(text, size, width - 40f);
            var label = UiKit.Label(content, "Row", new UiRect(0, -top - height / 2f, width - 40f, height), text, size,
                TextAlignment.TopLeft, color);
            label.RichText = false;
            label.Bold = bold;
            label.LineSpacing = 1.2f;
            top += height;
        }

        foreach (var section in Sections)
        {
            Row($"{section.Title} — {section.Verdict}", HeaderSize, section.Ok ? OkColor : ProblemColor, top == 0f ? 12f : 30f, bold: true);
            foreach (var fact in section.Facts)
                Row("    " + fact, RowSize, UiTheme.TextMuted, 2f);
            foreach (var problem in section.Problems)
                Row("  • " + problem, RowSize, UiTheme.Text, 2f);
        }
        top += 20f;

        // Rows sit from the list's top edge (its pivot) downwards.
        content.Transform.Size = new Vector2(width, Math.Max(top, 1f));
        scroll.ScrollToTop();

        int problems = Sections.Sum(s => s.Problems.Count);
        summary.Text = (problems == 0 ? "Everything reads as the game expects" : $"{problems} problem(s) in {Sections.Count(s => !s.Ok)} of {Sections.Count} checks")
            + $"  ·  {Runtime.Resources.ContentRoot}  ·  run {Runs}";
    }

    /// <summary>
    /// How tall a wrapped row is: the game cannot ask the font, so the width is estimated (Han
    /// characters a full em, everything else a little over half).
    /// </summary>
    internal static float RowHeight(string text, float size, float width)
    {
        float line = 0f;
        foreach (var c in text)
            line += c >= '\u2E80' ? size : size * 0.56f;
        int lines = Math.Max(1, (int)Math.Ceiling(line / width));
        return lines * size * 1.2f + 4f;
    }
}
