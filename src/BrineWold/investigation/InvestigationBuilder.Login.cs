/*
 * Lays out an investigation's login screen and wires it to an InternetManager on the game object.
 * Fill calls BuildLogin after the layout's objects are built, and only when the layout has a login
 * section. BuildLogin places the nodes, using Field for the two inputs and FixedText for captions
 * that depend on the language. Node sets Transform.Position rather than LocalPosition, so nested
 * nodes repeat the full x and y of the screen's centre plus their offset, not an offset from their
 * parent.
 */
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Shell;

namespace BrineWold.Investigation;

// The in-story login, drawn as the salt works' office computer: a bone-paper monitor case with a
// dark phosphor screen, the system's name, the account already filled in, the password field
// with the caret in it, and the enter button in the screen's green.
public sealed partial class InvestigationBuilder
{
    private static readonly Color ScreenColor = Color.FromBytes(0x0C, 0x1A, 0x14);
    private static readonly Color ScreenEdgeColor = Color.FromBytes(0x1E, 0x24, 0x22);
    private static readonly Color PhosphorColor = Color.FromBytes(0x86, 0xEC, 0xA6);
    private static readonly Color PhosphorDimColor = Color.FromBytes(0x56, 0xA8, 0x76);
    private static readonly Color FieldColor = Color.FromBytes(0x06, 0x10, 0x0C);
    /// <summary>
    /// Shared by the enter button and the power light; changing it recolours both.
    /// </summary>
    private static readonly Color ButtonColor = Color.FromBytes(0x5C, 0xCF, 0x86);

    private void BuildLogin(GameObject game, LoginLayout login)
    {
        // The manager's Start writes userID into inputID and hooks the Enter key on inputPW, so
        // both fields must be assigned before it runs.
        var manager = game.AddComponent<InternetManager>();
        manager.userID = login.userID;
        manager.userPW = login.userPW;
        manager.successBookmark = login.successBookmark;
        manager.gameControl = gameControl;
        manager.loadSceneManager = loadSceneManager;

        float x = login.x, y = login.y;
        var monitor = Node(game, "Login", x, y, 1240f, 840f);
        var casing = monitor.AddComponent<Image>();
        casing.Sprite = runtime.Resources.Load<Sprite>("UI/Panel");
        // A missing sprite fails this test as well as one without a border, so either way the case
        // gets the flat bone colour.
        if (casing.Sprite is { } caseSprite && !caseSprite.Border.IsZero)
            casing.Type = ImageType.Sliced;
        else
            casing.Color = Color.FromBytes(0xD8, 0xD0, 0xBC);

        // The power light, lit, in the case's lower right corner.
        Node(monitor, "PowerLight", x + 540f, y - 370f, 22f, 14f).AddComponent<Image>().Color = ButtonColor;

        // The edge is 24 units larger each way than the screen, leaving a 12-unit rim. The screen
        // spans y - 300 to y + 360, and the contents below must fit inside that.
        Node(monitor, "ScreenEdge", x, y + 30f, 1124f, 684f).AddComponent<Image>().Color = ScreenEdgeColor;
        Node(monitor, "Screen", x, y + 30f, 1100f, 660f).AddComponent<Image>().Color = ScreenColor;

        var title = FixedText(Node(monitor, "Title", x, y + 300f, 1000f, 80f), "login_title", 46f, PhosphorColor);
        title.Bold = true;
        Node(monitor, "TitleRule", x, y + 250f, 1000f, 3f).AddComponent<Image>().Color = PhosphorDimColor;

        manager.inputID = Field(monitor, "InputID", "login_id", x, y + 150f, InputContentType.Standard);
        manager.inputPW = Field(monitor, "InputPW", "login_pw", x, y + 30f, InputContentType.Password);
        FixedText(Node(monitor, "Prompt", x, y - 70f, 1000f, 60f), "login_prompt", 32f, PhosphorDimColor);

        var enter = Node(monitor, "EnterButton", x, y - 180f, 300f, 90f);
        enter.AddComponent<Image>().Color = ButtonColor;
        enter.AddComponent<Button>().OnClick.AddListener(manager.OnEnterClick);
        FixedText(Node(enter, "Text", x, y - 180f, 300f, 90f), "login_enter", 40f, ScreenColor).Bold = true;
    }

    /// <summary>
    /// With x = 0 the caption covers -440 to -240 and the edge -222 to 382, so a wider caption soon
    /// runs into the box.
    /// </summary>
    private InputField Field(GameObject monitor, string name, string captionKey, float x, float y, InputContentType type)
    {
        FixedText(Node(monitor, name + "Caption", x - 340f, y, 200f, 80f), captionKey, 38f, PhosphorColor);
        Node(monitor, name + "Edge", x + 80f, y, 604f, 88f).AddComponent<Image>().Color = PhosphorDimColor;
        var box = Node(monitor, name, x + 80f, y, 600f, 84f);
        box.AddComponent<Image>().Color = FieldColor;
        var text = Node(box, "Text", x + 80f, y, 560f, 84f).AddComponent<Label>();
        text.FontSize = 40f;
        text.Alignment = TextAlignment.Left;
        text.Color = PhosphorColor;
        var field = box.AddComponent<InputField>();
        field.TextComponent = text;
        field.ContentType = type;
        return field;
    }

    /// <summary>
    /// Sets no text itself: the key, table and game control go to TranslateTextControl. The label
    /// is returned so callers can restyle it, for example in bold.
    /// </summary>
    private Label FixedText(GameObject node, string key, float size, Color color)
    {
        var label = node.AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = TextAlignment.Center;
        label.Color = color;
        var translate = node.AddComponent<TranslateTextControl>();
        translate.languageCSV = languageKeys;
        translate.gameControl = gameControl;
        translate.keyID = key;
        return label;
    }
}
