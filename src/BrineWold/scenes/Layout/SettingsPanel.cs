/*
 * Builds three full-screen pages under the rig's page layer: the settings card, the quit question
 * and the tester login. Build runs the steps in a fixed order, because the quit page is handed to
 * the SettingManager that the settings step creates, and the pages are registered for the back key
 * once they exist. Afterwards the instance serves mainly to open the settings page. Values and
 * clicks go to the SettingManager and TesterLogin components, which get their collaborators from
 * the rig here.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// The settings page with its quit confirmation and tester login, in <see cref="ShellRig.Pages"/>.
/// All three start closed and are pages of the back key (the quit confirmation closes first).
/// <code>
/// var settings = SettingsPanel.Build(rig);
/// settings.AddOpenButton(rig.Canvas, new UiRect(820, 470, 200, 76));
/// </code>
/// </summary>
public sealed class SettingsPanel
{
    /// <summary>
    /// Kept after building because Open and AddOpenButton still need the rig for the click sound
    /// and the translated caption.
    /// </summary>
    private readonly ShellRig rig;

    /// <summary>
    /// Private, since a bare instance has null in its properties until Build has run the steps that
    /// fill them.
    /// </summary>
    private SettingsPanel(ShellRig rig) => this.rig = rig;

    /// <summary>The page itself; <see cref="Manager"/> lives on it, so hiding it stores the volumes.</summary>
    public GameObject Panel { get; private set; } = null!;
    public SettingManager Manager { get; private set; } = null!;
    public GameObject QuitConfirm { get; private set; } = null!;
    public GameObject TesterPage { get; private set; } = null!;
    public TesterLogin Tester { get; private set; } = null!;

    public static SettingsPanel Build(ShellRig rig)
    {
        var built = new SettingsPanel(rig);
        built.BuildSettings();
        built.QuitConfirm = QuitConfirmPanel.Build(rig);
        // Needs both earlier steps: Manager comes from BuildSettings, the page from
        // QuitConfirmPanel.
        built.Manager.confirmQuitPanel = built.QuitConfirm;
        built.BuildTesterLogin();
        // The page added last closes first, so the order runs from the bottom up: the tester
        // login, opened from settings, closes before settings does.
        rig.AddPage(built.Panel);
        rig.AddPage(built.TesterPage);
        rig.AddPage(built.QuitConfirm);
        return built;
    }

    /// <summary>A button that opens the settings page (with the menu click).</summary>
    public Button AddOpenButton(GameObject parent, UiRect rect) =>
        rig.TranslatedButton(parent, "SettingButton", rect, "menu_settings", Open, UiTheme.ButtonFillQuiet, UiTheme.BodySize);

    public void Open()
    {
        rig.Click();
        Panel.SetActive(true);
    }

    private void BuildSettings()
    {
        Panel = UiKit.Node(rig.Pages, "SettingPanel", UiRect.FullScreen);
        UiKit.Dimmer(Panel);
        var card = UiKit.Panel(Panel, "Card", UiRect.Centered(1180, 900)).GameObject;

        // Must come before the rows and buttons below: method groups such as
        // Manager.ChangeMusicVolume bind to the instance that exists when the line runs.
        Manager = Panel.AddComponent<SettingManager>();
        Manager.gameControl = rig.Control;
        Manager.audioManager = rig.Audio;
        Manager.loadSceneManager = rig.Loader;

        rig.TranslatedLabel(card, "Title", new UiRect(0, 372, 700, 90), "settings_title", UiTheme.HeadingSize, color: UiTheme.Brass);
        UiKit.CloseButton(card, new UiRect(500, 360, 84, 84), () => Manager.OnBackClicked(Panel));
        UiKit.Image(card, "Rule", new UiRect(0, 312, 1020, 2), UiTheme.BrassDim);

        // Rows are 96 high and 105 apart (227, 122, 17), which leaves a gap of 9 between them.
        Manager.musicSlider = VolumeRow(card, "MusicRow", 227, "settings_music", VolumeRange.Music, Manager.ChangeMusicVolume);
        Manager.sfxSlider = VolumeRow(card, "SFXRow", 122, "settings_sfx", VolumeRange.Sfx, Manager.ChangeSFXVolume);
        Manager.cSoundSlider = VolumeRow(card, "CSoundRow", 17, "settings_voice", VolumeRange.CSound, Manager.ChangeCSoundVolume);

        var language = UiKit.Node(card, "LanguageRow", new UiRect(0, -93, 960, 96));
        // At x -350 and 260 wide the caption starts at -480, the row's left edge, in line with the
        // slider captions. The buttons are 280 wide, so they span -150 to 130 and 160 to 440.
        rig.TranslatedLabel(language, "Caption", new UiRect(-350, 0, 260, 80), "settings_language", UiTheme.BodySize, TextAlignment.Left);
        (Manager.TWImg, Manager.TWText) = LanguageButton(language, "TWButton", -10, "繁體中文", Manager.OnTWClick);
        (Manager.CNImg, Manager.CNText) = LanguageButton(language, "CNButton", 300, "简体中文", Manager.OnCNClick);

        UiKit.Image(card, "Rule2", new UiRect(0, -178, 1020, 2), UiTheme.BrassDim);
        rig.TranslatedButton(card, "MenuButton", new UiRect(-200, -258, 360, 92), "settings_menu", Manager.OnMenuClicked);
        rig.TranslatedButton(card, "QuitButton", new UiRect(200, -258, 360, 92), "settings_quit", Manager.OnQuitClicked, UiTheme.Danger);

        var testerButton = UiKit.Button(card, "TesterButton", new UiRect(-420, -352, 200, 52), "", fill: UiTheme.ButtonFillQuiet, textSize: UiTheme.SmallSize);
        rig.Translate(UiKit.Caption(testerButton), "settings_tester");
        testerButton.OnClick.AddListener(() =>
        {
            rig.Click();
            // TesterPage is read at click time. It is still null while this listener is being
            // added, because BuildTesterLogin runs later.
            TesterPage.SetActive(true);
        });

        var version = UiKit.Label(card, "Version", new UiRect(360, -352, 320, 48), "", UiTheme.SmallSize, TextAlignment.Right, UiTheme.TextMuted);
        version.GameObject.AddComponent<ShowVersionControl>();

        Panel.SetActive(false);
    }

    /// <summary>
    /// The caption starts empty and is filled from the key table. SliderRow has already added its
    /// own listener for the percentage, which shows the raw value times 100 (0.4 reads 40% whatever
    /// the range), and changed is called after it without the new value.
    /// </summary>
    private Slider VolumeRow(GameObject card, string name, float y, string key, VolumeRange range, Action changed)
    {
        var slider = UiKit.SliderRow(card, name, y, "", range.Min, range.Max);
        rig.Translate(UiKit.RowCaption(slider), key);
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }

    // Language buttons are flat so that their colours are exactly the selected/other pair.
    private static (Image, Label) LanguageButton(GameObject row, string name, float x, string caption, Action onClick)
    {
        // The painted button's shape under the manager's black-or-white tint, so the pair looks like the panel's other buttons.
        var image = UiKit.Image(row, name, new UiRect(x, 0, 280, 82), SettingManager.OtherBackground,
            UiTheme.Sprite(row.Runtime.Resources, UiTheme.ButtonSprite), catchesTouches: true);
        // Assembled by hand because UiKit.Button would pass the fill through UiTheme.PaperTint
        // when the theme's picture is used, and the exact colour would be lost.
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        // The caption is literal, not a key, so each language keeps its own name whichever one is
        // set.
        var label = UiKit.Label(image.GameObject, "Label", UiRect.Centered(260, 82), caption, UiTheme.ButtonSize, color: SettingManager.OtherCaption);
        return (image, label);
    }

    private void BuildTesterLogin()
    {
        TesterPage = UiKit.Node(rig.Pages, "TesterLoginPanel", UiRect.FullScreen);
        UiKit.Dimmer(TesterPage);
        var card = UiKit.Panel(TesterPage, "Card", UiRect.Centered(820, 470)).GameObject;

        Tester = TesterPage.AddComponent<TesterLogin>();
        Tester.gameControl = rig.Control;
        Tester.testerLoginPW = rig.Settings.TesterLoginHash;
        Tester.testerResetWord = rig.Settings.TesterResetHash;

        rig.TranslatedLabel(card, "Title", new UiRect(0, 160, 640, 80), "tester_title", UiTheme.HeadingSize, color: UiTheme.Brass);
        UiKit.CloseButton(card, new UiRect(326, 152, 72, 72), () => rig.Control.OnBackClicked(TesterPage));
        Tester.pwInput = UiKit.InputField(card, "PasswordInput", new UiRect(-40, 30, 560, 88), "", password: true);
        // The hint is created empty and translated afterwards; InputField always sets Placeholder
        // to an object with a Label, which the two null-forgiving marks rely on.
        rig.Translate(Tester.pwInput.Placeholder!.GetComponent<Label>()!, "tester_hint");
        // Tick and cross share one rect, 20 to the right of the input's edge at 240, so they would
        // overlap if both were shown.
        Tester.tickImg = UiKit.Label(card, "Tick", new UiRect(300, 30, 80, 80), "✓", 64, color: Color.FromHex("#7FC48A")).GameObject;
        Tester.crossImg = UiKit.Label(card, "Cross", new UiRect(300, 30, 80, 80), "✗", 64, color: Color.FromHex("#D46A5E")).GameObject;
        Tester.tickImg.SetActive(false);
        Tester.crossImg.SetActive(false);
        rig.TranslatedButton(card, "EnterButton", new UiRect(0, -130, 320, 92), "tester_enter", Tester.OnEnterClicked);

        TesterPage.SetActive(false);
    }
}
