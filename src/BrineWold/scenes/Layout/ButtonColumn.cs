using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Scenes.Layout;

/// <summary>
/// A vertical stack of same-sized buttons, top to bottom, for menus:
/// <code>
/// var menu = new ButtonColumn(rig, rig.Canvas, "Menu", new UiRect(0, 0, 460, 96));
/// menu.Add("StartButton", "title_start", () => rig.Loader.FadeToLevel(2));
/// </code>
/// </summary>
public sealed class ButtonColumn
{
    private readonly ShellRig rig;
    private readonly UiRect first;
    private readonly float gap;
    private int count;

    /// <param name="first">Where the first (top) button goes and how big every button is.</param>
    public ButtonColumn(ShellRig rig, GameObject parent, string name, UiRect first, float gap = 26f)
    {
        this.rig = rig;
        this.first = first with { X = 0, Y = 0 };
        this.gap = gap;
        Root = UiKit.Node(parent, name, new UiRect(first.X, first.Y, first.Width, first.Height));
    }

    /// <summary>The column's object; its buttons are its children.</summary>
    public GameObject Root { get; }

    /// <summary>Adds a button whose caption comes from the key table.</summary>
    public Button Add(string name, string key, Action onClick, Color? fill = null) =>
        rig.TranslatedButton(Root, name, first.Offset(0, -count++ * (first.Height + gap)), key, onClick, fill);
}
