using BrineWold.Collections;
using BrineWold.Scenes.Collections;

namespace BrineWold.Scenes;

// The story scene's Jade: the amount on the currency button, the shop behind it, the scene's
// achievement table and the pop-up that announces an achievement won in the story.
public sealed partial class StoryScene
{
    /// <summary>The scene's Jade label (on the currency button), for the clear panels that charge for a chapter.</summary>
    private CurrencyManager? jadeLabel;

    /// <summary>The shop panel, opened by the currency button and by a purchase the player cannot afford.</summary>
    private ShopPanelLayout? shop;

    partial void BuildCurrency()
    {
        var context = new CollectionsContext(canvas, gameControl, audioManager, languageKeys);
        context.EnsureReader();
        if (runner.currencyButton is { } button)
            jadeLabel = CurrencyButtonLayout.Attach(context, button);
        shop = ShopPanelLayout.Build(context, jadeLabel);
        if (jadeLabel is not null)
            CurrencyButtonLayout.OpensShop(jadeLabel, shop);
        AchievementPopupLayout.Build(context, canvas);
    }
}
