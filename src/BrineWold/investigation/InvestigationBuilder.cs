using System.Numerics;
using System.Text.Json;
using BrineWold.Engine.Core;
using BrineWold.Engine.Resources;
using BrineWold.Engine.UI;
using BrineWold.Shell;
using BrineWold.Story;

namespace BrineWold.Investigation;

/// <summary>
/// Builds the game panel's investigations from their layout files (content/Investigations/*.json,
/// see <see cref="InvestigationLayout"/>). A file that cannot be read leaves a stand-in that offers
/// the skip button; an object that names a missing asset or picture stands there inert. Either
/// way the log gets one line naming the file, and the rest of the story plays on.
/// </summary>
public sealed partial class InvestigationBuilder
{
    public const string Folder = "Investigations";

    /// <summary>The frame drawn around an object that brings no picture of its own.</summary>
    public const string SearchFramePath = "UI/Frame_Slot";

    private static readonly Color SearchFrameTint = new(1f, 0.93f, 0.75f, 0.3f);
    private static readonly Color CaptionColor = new(0.96f, 0.92f, 0.8f);

    private readonly InvestigationControl panel;
    private readonly DialogueManager? runner;
    private readonly EngineRuntime runtime;

    public InvestigationBuilder(InvestigationControl panel)
    {
        this.panel = panel;
        runner = panel.dialogueManager;
        runtime = panel.Runtime;
    }

    /// <summary>Transitions for the login's reload of the story scene.</summary>
    public LoadSceneManager? loadSceneManager { get; init; }

    /// <summary>The text key table, for the login screen's fixed captions.</summary>
    public TextAsset? languageKeys { get; init; }

    private GameControl? gameControl => runner?.gameControl;

    /// <summary>Every layout file of the content folder, in file-name order.</summary>
    public void BuildAll()
    {
        var root = runtime.Resources.ContentRoot;
        var folder = root == null ? null : Path.Combine(root, Folder);
        if (folder == null || !Directory.Exists(folder))
            return;

        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (IOException e)
            {
                NotBuilt(name, "could not be read: " + e.Message);
                continue;
            }
            Build(name, text);
        }
    }

    /// <summary>Builds one investigation under the name a game line opens it by.</summary>
    public GameObject Build(string name, string json)
    {
        if (Read(json, out var reason) is not { } layout)
            return NotBuilt(name, reason!);

        var game = panel.AddHostedGame(name);
        Fill(game, FileName(name), layout);
        return game;
    }

    /// <summary>
    /// Reads a layout file, or gives null and the reason it cannot be built, with the place of
    /// the fault in the author's counting (lines and bytes from 1) or as a JSON path.
    /// </summary>
    public static InvestigationLayout? Read(string json, out string? reason)
    {
        reason = null;
        try
        {
            return InvestigationLayout.Parse(json);
        }
        catch (JsonException e)
        {
            // The reader counts lines and bytes from 0; authors count from 1.
            var where = e.LineNumber is long line
                ? $"line {line + 1}, byte {(e.BytePositionInLine ?? 0) + 1}"
                : "position unknown";
            reason = $"{Short(e.Message)} at {where}" + (string.IsNullOrEmpty(e.Path) ? "" : $" ({e.Path})");
        }
        catch (InvestigationLayoutException e)
        {
            reason = $"{e.Message} at {e.Path}";
        }
        return null;
    }

    /// <summary>
    /// Why an object of a layout would stand there inert (the first fault found: its asset, the
    /// item its checkActive names, its unlockObj, its picture), or null when it is live.
    /// </summary>
    public static string? ObjectProblem(ResourceLoader resources, InvestigationObjectLayout item, IReadOnlySet<string> names)
    {
        var assetPath = item.asset.Trim();
        switch (item.component)
        {
            case ObjectComponent.NormalItem:
                if ((assetPath.Length == 0 ? null : resources.LoadAsset<NormalInvestigationItems>(assetPath)) == null)
                    return $"no investigation object asset \"{item.asset}\"";
                break;
            case ObjectComponent.InventoryItem:
                if ((assetPath.Length == 0 ? null : resources.LoadAsset<InventoryItems>(assetPath)) == null)
                    return $"no item asset \"{item.asset}\"";
                break;
        }

        if (item.checkActive.Trim().Length > 0 && resources.LoadAsset<InventoryItems>(item.checkActive.Trim()) == null)
            return $"no item asset \"{item.checkActive}\" for checkActive";

        if (item.unlockObj.Trim().Length > 0 && !names.Contains(item.unlockObj.Trim()))
            return $"unlockObj names no object \"{item.unlockObj}\"";

        var imagePath = item.image.Trim();
        if (imagePath.Length > 0 && resources.Load<Sprite>(imagePath) == null)
            return $"no picture \"{item.image}\"";
        return null;
    }

    /// <summary>The line the log gets when the layout's scene picture is missing, or null when it is there (or none is asked for).</summary>
    public static string? PictureProblem(ResourceLoader resources, InvestigationLayout layout) =>
        layout.picture is { } picture && resources.Load<Sprite>(picture.sprite.Trim()) == null
            ? $"the picture \"{picture.sprite}\" is missing; the objects stand on black"
            : null;

    private void Fill(GameObject game, string file, InvestigationLayout layout)
    {
        if (layout.picture is { } picture)
        {
            var node = Node(game, "Picture", picture.x, picture.y, picture.width, picture.height);
            var image = node.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Sprite = runtime.Resources.Load<Sprite>(picture.sprite.Trim());
            if (PictureProblem(runtime.Resources, layout) is { } missing)
                runtime.Log.Error($"{file}: {missing}");
        }

        CountItems? counter = null;
        if (layout.itemsNumNeed > 0)
        {
            counter = game.AddComponent<CountItems>();
            counter.investigationControl = panel;
            counter.itemsNumNeed = layout.itemsNumNeed;
        }

        var built = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var pending = new List<(NormalItemController Controller, string Target)>();
        var names = layout.objects.Select(o => o.name).ToHashSet(StringComparer.Ordinal);
        foreach (var item in layout.objects)
        {
            var go = BuildObject(game, file, item, names, counter, out var controller);
            built[item.name] = go;
            if (controller != null && item.unlockObj.Trim().Length > 0)
                pending.Add((controller, item.unlockObj.Trim()));
        }
        foreach (var (controller, target) in pending)
            controller.unlockObj = built[target];

        if (layout.login is { } login)
            BuildLogin(game, login);
    }

    private GameObject BuildObject(GameObject game, string file, InvestigationObjectLayout item,
        IReadOnlySet<string> names, CountItems? counter, out NormalItemController? normal)
    {
        normal = null;

        var go = Node(game, item.name, item.x, item.y, item.width, item.height);
        // The object's own image is the spot that catches the tap; what the player sees is its
        // first child, which a pickup hides.
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var look = Node(go, "Look", item.x, item.y, item.width, item.height);
        var lookImage = look.AddComponent<Image>();
        lookImage.RaycastTarget = false;

        // The same assets the check loads (the loader hands back the same instances).
        var problem = ObjectProblem(runtime.Resources, item, names);
        var assetPath = item.asset.Trim();
        var normalAsset = item.component == ObjectComponent.NormalItem && assetPath.Length > 0
            ? runtime.Resources.LoadAsset<NormalInvestigationItems>(assetPath) : null;
        var pickup = item.component == ObjectComponent.InventoryItem && assetPath.Length > 0
            ? runtime.Resources.LoadAsset<InventoryItems>(assetPath) : null;
        var stands = problem == null && item.checkActive.Trim().Length > 0
            ? runtime.Resources.LoadAsset<InventoryItems>(item.checkActive.Trim()) : null;

        var imagePath = item.image.Trim();
        if (imagePath.Length > 0)
        {
            lookImage.Sprite = runtime.Resources.Load<Sprite>(imagePath);
            lookImage.PreserveAspect = true;
        }
        else if (pickup?.itemSprite != null)
        {
            lookImage.Sprite = pickup.itemSprite;
            lookImage.PreserveAspect = true;
        }
        else
        {
            lookImage.Sprite = runtime.Resources.Load<Sprite>(SearchFramePath);
            lookImage.Color = SearchFrameTint;
            if (lookImage.Sprite is { } frame && !frame.Border.IsZero)
                lookImage.Type = ImageType.Sliced;
        }

        if (item.caption.Length > 0 || item.caption_CN.Length > 0)
            AddCaption(look, item);

        if (!item.active)
            go.SetActive(false);

        if (problem != null)
        {
            // Seen but deaf: the rest of the search still works around it.
            hit.RaycastTarget = false;
            runtime.Log.Error($"{file}: object \"{item.name}\" built inert: {problem}");
            return go;
        }

        if (item.component == ObjectComponent.None && !item.counted)
        {
            hit.RaycastTarget = false;
            return go;
        }

        var button = go.AddComponent<Button>();
        button.TargetGraphic = lookImage;

        // Bound here, ahead of the reaction that the object's controller attaches when it
        // starts: the count must be in before that reaction shows its sentences.
        if (item.counted && counter != null)
        {
            var self = go.AddComponent<ItemsSelfCount>();
            self.countItems = counter;
            button.OnClick.AddListener(self.OnItemClicked);
        }

        if (normalAsset != null)
        {
            normal = go.AddComponent<NormalItemController>();
            normal.gameControl = gameControl;
            normal.dialogueManager = runner;
            normal.inventoryManager = runner?.inventoryManager;
            normal.investigationControl = panel;
            normal.audioManager = runner?.audioManager;
            normal.normalItem = normalAsset;
        }
        else if (pickup != null)
        {
            var controller = go.AddComponent<InventoryItemsController>();
            controller.inventoryManager = runner?.inventoryManager;
            controller.investigationControl = panel;
            controller.inventoryItems = pickup;
        }

        if (stands != null)
        {
            var check = go.AddComponent<CheckActive>();
            check.gameControl = gameControl;
            check.inventoryItems = stands;
        }
        return go;
    }

    private void AddCaption(GameObject look, InvestigationObjectLayout item)
    {
        var rect = look.Transform.GetWorldRect();
        var node = Node(look, "Caption", item.x, rect.Y - 30f, Math.Max(item.width, 260f), 56f);
        var label = node.AddComponent<Label>();
        label.FontSize = 36f;
        label.Alignment = TextAlignment.Center;
        label.Color = CaptionColor;
        label.Bold = true;
        // Captions sit on the search picture itself, often on pale salt or sacks.
        label.Outline = true;
        var caption = node.AddComponent<CaptionText>();
        caption.gameControl = gameControl;
        caption.traditional = item.caption;
        caption.simplified = item.caption_CN.Length > 0 ? item.caption_CN : item.caption;
    }

    /// <summary>
    /// Leaves a stand-in under the investigation's name that offers the skip button, and one log
    /// line saying why and where.
    /// </summary>
    private GameObject NotBuilt(string name, string reason)
    {
        runtime.Log.Error($"{FileName(name)}: not built: {reason}");
        var stand = panel.AddHostedGame(name);
        stand.AddComponent<UnplayableGame>().skipButton = panel.skipButtonControl;
        return stand;
    }

    private static string FileName(string name) => Folder + "/" + name + ".json";

    // The reader's message ends with its own "Path: ... | LineNumber: ..." tail; the position is
    // written out once, in the author's counting.
    private static string Short(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        var text = cut >= 0 ? message[..cut] : message;
        return text.TrimEnd('.', ' ');
    }

    private static GameObject Node(GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = parent.AddChild(name);
        go.Transform.Size = new Vector2(width, height);
        go.Transform.Position = new Vector3(x, y, 0f);
        return go;
    }
}
