/*
 * Builds the shop and its info panel, both closed, and wires the components that change or show
 * the Jade balance. Build runs BuildPanel, which goes from the ad initialiser to the manager, the
 * balance label, the video offer and the testers' button; later parts take references to earlier
 * ones, so the order matters. Open shows the finished panel, and the close button hands it back to
 * ShopManager and refreshes the scene's own label.
 */
using BrineWold.Collections;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;

namespace BrineWold.Scenes.Collections;

/// <summary>
/// The shop panel: the balance, the sponsor video that pays 5 Jade, the info panel about Jade,
/// and the testers' +100 button. The scene's video initialiser and the video offer are built
/// here too, on objects that stay active, so the offer hears every video for the whole scene
/// even while the panel is closed.
/// <code>
/// var jade = CurrencyButtonLayout.BuildCounter(context, rig.Canvas, new UiRect(760, 470, 300, 86));
/// var shop = ShopPanelLayout.Build(context, jade);
/// CurrencyButtonLayout.OpensShop(jade, shop);
/// </code>
/// </summary>
public sealed class ShopPanelLayout
{
    public const string PanelName = "ShopPanel";
    public const string InfoPanelName = "ShopInfoPanel";
    public const string OpenSound = "Sounds/sfx/Menu Click";
    public const string InfoSound = "Sounds/sfx/smashselect";

    private readonly CollectionsContext context;

    /// <summary>
    /// Instances come from Build, which fills every null! property below before it returns.
    /// </summary>
    private ShopPanelLayout(CollectionsContext context) => this.context = context;

    public GameObject Panel { get; private set; } = null!;
    public GameObject InfoPanel { get; private set; } = null!;
    public ShopManager Manager { get; private set; } = null!;
    public Rewarded Offer { get; private set; } = null!;
    /// <summary>
    /// The panel's own label, separate from the scene's Jade label that is passed to Build.
    /// </summary>
    public CurrencyManager Balance { get; private set; } = null!;
    public DelAddJade TesterJade { get; private set; } = null!;
    public Initializeads Ads { get; private set; } = null!;

    /// <summary>Builds the panel (closed). <paramref name="sceneLabel"/> is the scene's Jade label, refreshed when the panel closes.</summary>
    public static ShopPanelLayout Build(CollectionsContext context, CurrencyManager? sceneLabel)
    {
        var layout = new ShopPanelLayout(context);
        layout.BuildPanel(sceneLabel);
        return layout;
    }

    public void Open()
    {
        context.Audio.PlayButtonSFX(context.Runtime.Resources.Load<AudioClip>(OpenSound));
        Panel.SetActive(true);
    }

    private void BuildPanel(CurrencyManager? sceneLabel)
    {
        var resources = context.Runtime.Resources;
        // The layer must already belong to a scene, since the initialiser below becomes a root
        // object of it.
        var scene = context.Layer.Scene!;

        // A scene root is outside Panel, so closing the shop does not deactivate it.
        Ads = scene.CreateRoot("Initializeads").AddComponent<Initializeads>();

        Panel = UiKit.Node(context.Layer, PanelName, UiRect.FullScreen);
        UiKit.Dimmer(Panel);
        var card = UiKit.Panel(Panel, "Card", UiRect.Centered(1000, 780)).GameObject;

        Manager = Panel.AddComponent<ShopManager>();
        Manager.gameControl = context.Control;
        Manager.audioManager = context.Audio;
        Manager.smashselect = resources.Load<AudioClip>(InfoSound);

        context.TranslatedLabel(card, "Title", new UiRect(0, 310, 700, 80), "shop_title", UiTheme.HeadingSize, color: UiTheme.Brass);
        // The panel closes first, then the scene's label is redrawn, as Jade gained in the shop
        // was reported to Balance and not to it. Without a scene label the refresh is skipped.
        UiKit.CloseButton(card, new UiRect(410, 300, 84, 84), () =>
        {
            Manager.OnBackClicked(Panel);
            sceneLabel?.ShowCurrency();
        });

        UiKit.Image(card, "JadeIcon", new UiRect(-110, 170, 96, 96), Color.White, CollectionsArt.JadeIcon(resources));
        // Starts empty; the CurrencyManager added to the same object is what writes the amount.
        var balance = UiKit.Label(card, "Balance", new UiRect(60, 170, 220, 110), "", UiTheme.HeadingSize + 24, TextAlignment.Left);
        balance.Bold = true;
        Balance = balance.GameObject.AddComponent<CurrencyManager>();
        Balance.gameControl = context.Control;
        context.TranslatedLabel(card, "BalanceCaption", new UiRect(0, 85, 600, 50), "shop_jade_caption", UiTheme.SmallSize, color: UiTheme.TextMuted);

        // Its parent is the layer and not Panel, so the offer stays active while the shop is
        // closed. The holder has no size because it draws nothing.
        var offerHolder = UiKit.Node(context.Layer, "JadeVideoOffer", UiRect.Centered(0, 0));
        Offer = offerHolder.AddComponent<Rewarded>();
        Offer.gameControl = context.Control;
        Offer.currencyManager = Balance;
        Offer.initializeads = Ads;
        // The method is bound to the component when this line runs, so Offer must already be set.
        context.TranslatedButton(card, "WatchVideoButton", new UiRect(0, -40, 660, 112), "shop_watch_video", Offer.RewardAddJade);

        // The info button sits centred under the offer; the testers' button, when shown, under it.
        context.TranslatedButton(card, "InfoButton", new UiRect(0, -180, 240, 72), "shop_info", Manager.OnInfoClicked,
            UiTheme.ButtonFillQuiet, UiTheme.BodySize);

        // DelAddJade sits on this wrapper and not on the button, so it stays active with the panel
        // while the button is hidden and can switch the button on.
        var tester = UiKit.Node(card, "TesterJade", new UiRect(0, -270, 340, 64));
        TesterJade = tester.AddComponent<DelAddJade>();
        TesterJade.gameControl = context.Control;
        TesterJade.currencyManager = Balance;
        TesterJade.addJadeButton = context.TranslatedButton(tester, "AddJadeButton", UiRect.Centered(340, 64), "shop_add_jade",
            TesterJade.ADDJade, UiTheme.Danger, UiTheme.BodySize).GameObject;
        // Hidden by default; nothing in this class shows it again.
        TesterJade.addJadeButton.SetActive(false);

        // Must come before InfoPanel is handed to the manager and the controller, which would
        // otherwise receive null.
        BuildInfoPanel();
        Manager.infoPanel = InfoPanel;

        // Both panels are registered, as each can be closed by itself.
        context.Control.pagesObj.Add(Panel);
        context.Control.pagesObj.Add(InfoPanel);
        Panel.SetActive(false);
    }

    private void BuildInfoPanel()
    {
        // A child of Panel, so closing the shop hides it too, and added after the card, so it is
        // drawn on top.
        InfoPanel = UiKit.Node(Panel, InfoPanelName, UiRect.FullScreen);
        UiKit.Dimmer(InfoPanel);
        var card = UiKit.Panel(InfoPanel, "Card", UiRect.Centered(900, 540)).GameObject;
        context.TranslatedLabel(card, "Title", new UiRect(0, 200, 700, 70), "shop_info_title", UiTheme.HeadingSize - 8, color: UiTheme.Brass);
        UiKit.CloseButton(card, new UiRect(360, 180, 76, 76), () => Manager.OnBackClicked(InfoPanel));
        var text = context.TranslatedLabel(card, "Text", new UiRect(0, -40, 780, 340), "shop_info_text", UiTheme.BodySize, TextAlignment.Left);
        // The explanation is longer than one line and has to break within the 780 width.
        text.WordWrap = true;
        // Its own inactive state survives the switching of Panel, so opening the shop does not
        // bring the info up.
        InfoPanel.SetActive(false);
    }
}
