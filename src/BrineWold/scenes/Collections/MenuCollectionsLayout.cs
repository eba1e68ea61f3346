using BrineWold.Collections;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// Everything the collections bring to the menu hub, in one call from its layout: the Jade
/// counter in the top-right corner (it opens the shop), the collection screen with the
/// achievement pages and its two menu buttons, the shop panel, and the achievement pop-up.
/// </summary>
public sealed class MenuCollectionsLayout
{
    private MenuCollectionsLayout(AchievementPagesLayout pages, ShopPanelLayout shop, CurrencyManager jade)
    {
        Pages = pages;
        Shop = shop;
        Jade = jade;
    }

    public AchievementPagesLayout Pages { get; }
    public ShopPanelLayout Shop { get; }

    /// <summary>The hub's Jade label.</summary>
    public CurrencyManager Jade { get; }

    public static MenuCollectionsLayout Build(ShellRig rig, ButtonColumn menu)
    {
        var context = CollectionsContext.From(rig);
        var jade = CurrencyButtonLayout.BuildCounter(context, rig.Canvas, new UiRect(780, 470, 280, 86));
        var pages = AchievementPagesLayout.Build(context);
        var shop = ShopPanelLayout.Build(context, jade);
        CurrencyButtonLayout.OpensShop(jade, shop);
        AchievementPopupLayout.Build(context, rig.Pages);

        menu.Add("CollectionsButton", "menu_collections", pages.OpenCollections);
        menu.Add("AchievementsButton", "menu_achievements", pages.OpenAchievements);
        return new MenuCollectionsLayout(pages, shop, jade);
    }
}
