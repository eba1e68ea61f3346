using BrineWold.Chapters;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Story;

namespace BrineWold.Scenes.Chapters;

/// <summary>
/// The story scene's chapter layers: the title card a chapter opens with, the stage-clear and
/// ending panels, the next-chapter button with its price tag, and the confirmation panel for
/// buying the next chapter. Fills the runner's chapter fields and the panels' <see cref="StageClearManager"/>.
/// </summary>
public static class ClearPanelsLayout
{
    /// <summary>The card fades in, holds, and fades out; then it hides itself.</summary>
    public const float CardSeconds = 3.4f;

    public static StageClearManager Build(ChapterLayoutContext ctx, DialogueManager runner)
    {
        BuildChapterCard(ctx, runner);

        var layer = UiKit.Node(ctx.Layer, "ClearPanels", UiRect.FullScreen);
        var manager = layer.AddComponent<StageClearManager>();
        manager.gameControl = ctx.Control;
        manager.dialogueManager = runner;

        var stageClear = ClearPanel(ctx, layer, "StageClearPanel", "clear_stage", manager);
        ctx.TranslatedLabel(stageClear, "Subtitle", new UiRect(0, 40, 800, 60), "clear_stage_note", UiTheme.BodySize, color: UiTheme.TextMuted);
        runner.stageClearPanel = stageClear;

        var endClear = ClearPanel(ctx, layer, "EndClearPanel", "clear_ending", manager);
        runner.endNum = UiKit.Label(endClear, "EndNum", new UiRect(0, 70, 800, 60), "", UiTheme.BodySize, color: UiTheme.Brass);
        runner.endName = UiKit.Label(endClear, "EndName", new UiRect(0, -10, 860, 100), "", UiTheme.HeadingSize + 12);
        runner.endName.Bold = true;
        runner.endClearPanel = endClear;

        // One next-chapter button for both panels, over them, where their right-hand button goes.
        var next = ctx.TranslatedButton(layer, "NextLvButton", new UiRect(200, -190, 340, 96), "clear_next", () =>
        {
            ctx.Click();
            manager.OnNextLvClicked();
        });
        runner.nextLvPanel = next.GameObject;
        runner.nextLvCost = ctx.PriceTag(next.GameObject, "Cost", new UiRect(120, 62, 150, 44));
        next.GameObject.SetActive(false);

        var pay = ConfirmPayPanelLayout.Build(ctx, layer, "pay_next_question");
        manager.confirmPayPanel = pay.Panel;
        manager.payButton = pay.Pay;
        manager.noButton = pay.No;
        manager.backButton = pay.Back;
        manager.NoCurrencyNotice = NoCurrencyNoticeLayout.Build(ctx, ctx.Layer);
        return manager;
    }

    private static void BuildChapterCard(ChapterLayoutContext ctx, DialogueManager runner)
    {
        var layer = UiKit.Node(ctx.Layer, "ChapterCard", UiRect.FullScreen);
        var card = UiKit.Node(layer, "ChapterPanel", UiRect.FullScreen);
        card.AddComponent<CanvasGroup>();
        // The upper third: a chapter line is often a centre line of its own (the first words of
        // the chapter), which stands in the middle of the screen while the card plays.
        UiKit.Image(card, "Band", new UiRect(0, 290, 1920, 250), new Color(0.02f, 0.05f, 0.07f, 0.82f));
        UiKit.Image(card, "RuleTop", new UiRect(0, 400, 900, 3), UiTheme.BrassDim);
        UiKit.Image(card, "RuleBottom", new UiRect(0, 180, 900, 3), UiTheme.BrassDim);
        runner.chapterTextUI = UiKit.Label(card, "Chapter", new UiRect(0, 355, 900, 60), "", UiTheme.BodySize + 4, color: UiTheme.Brass);
        runner.chapterNameUI = UiKit.Label(card, "ChapterName", new UiRect(0, 265, 1400, 120), "", UiTheme.TitleSize - 24);
        runner.chapterNameUI.Bold = true;
        runner.chapterPanel = card;
        card.SetActive(false);

        var player = layer.AddComponent<TimelinePlayer>();
        player.Timeline = new Timeline("ChapterCard", CardSeconds)
            .Key("ChapterPanel", AnimatedProperty.Alpha, 0f, 0f)
            .Key("ChapterPanel", AnimatedProperty.Alpha, 0.7f, 1f)
            .Key("ChapterPanel", AnimatedProperty.Alpha, 2.6f, 1f)
            .Key("ChapterPanel", AnimatedProperty.Alpha, CardSeconds, 0f)
            .AddSignal(CardSeconds, () => card.SetActive(false));
        runner.chapterTimeline = player;
    }

    private static GameObject ClearPanel(ChapterLayoutContext ctx, GameObject layer, string name, string headingKey, StageClearManager manager)
    {
        var page = UiKit.Node(layer, name, UiRect.FullScreen);
        UiKit.Dimmer(page);
        var box = UiKit.Panel(page, "Box", UiRect.Centered(1000, 600)).GameObject;
        ctx.TranslatedLabel(box, "Heading", new UiRect(0, 200, 800, 90), headingKey, UiTheme.HeadingSize, color: UiTheme.Brass);
        ctx.TranslatedButton(box, "MenuButton", new UiRect(-200, -190, 340, 96), "clear_menu", () =>
        {
            ctx.Click();
            manager.OnMenuClicked();
        }, UiTheme.ButtonFillQuiet);
        page.SetActive(false);
        return page;
    }
}
