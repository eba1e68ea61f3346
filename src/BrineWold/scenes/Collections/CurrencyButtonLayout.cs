using BrineWold.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// The Jade amount on screen: a counter of its own (the menu hub) or the amount added to an
/// existing currency button (the story scene). Either opens the shop when tapped, once
/// <see cref="OpensShop"/> has wired it.
/// </summary>
public static class CurrencyButtonLayout
{
    public const string AmountName = "JadeAmount";

    /// <summary>A button with the Jade picture and the balance.</summary>
    public static CurrencyManager BuildCounter(CollectionsContext context, GameObject parent, UiRect rect)
    {
        var button = UiKit.Button(parent, "JadeCounter", rect, "", fill: UiTheme.ButtonFillQuiet);
        UiKit.Image(button.GameObject, "JadeIcon", new UiRect(-rect.Width / 2 + 50, 0, 56, 56), Color.White,
            CollectionsArt.JadeIcon(context.Runtime.Resources));
        return Amount(context, button.GameObject, new UiRect(30, 0, rect.Width - 130, rect.Height));
    }

    /// <summary>Puts the balance on a currency button that is already there, its caption moved to the left.</summary>
    public static CurrencyManager Attach(CollectionsContext context, GameObject currencyButton)
    {
        var size = currencyButton.Transform.Size;
        var caption = currencyButton.Transform.Children.FirstOrDefault(c => c.GameObject.GetComponent<Label>() is not null);
        if (caption is not null)
        {
            caption.Size = new(size.X * 0.4f, size.Y);
            caption.LocalPosition = new(-size.X * 0.3f, 0f, 0f);
        }
        return Amount(context, currencyButton, new UiRect(size.X * 0.12f, 0, size.X * 0.56f, size.Y));
    }

    /// <summary>A tap on the label's button opens the shop.</summary>
    public static void OpensShop(CurrencyManager label, ShopPanelLayout shop)
    {
        var button = label.GameObject.GetComponentInParent<Button>();
        button?.OnClick.AddListener(shop.Open);
    }

    // The amount takes the colour of the button's own caption: ink on the painted paper buttons,
    // light on dark ones, so it reads on either.
    private static CurrencyManager Amount(CollectionsContext context, GameObject button, UiRect rect)
    {
        var caption = button.Transform.Children.Select(c => c.GameObject.GetComponent<Label>()).FirstOrDefault(l => l is not null);
        var label = UiKit.Label(button, AmountName, rect, "", UiTheme.ButtonSize, TextAlignment.Right, caption?.Color);
        label.Bold = true;
        var jade = label.GameObject.AddComponent<CurrencyManager>();
        jade.gameControl = context.Control;
        return jade;
    }
}
