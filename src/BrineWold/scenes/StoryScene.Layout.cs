using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;
using BrineWold.Scenes.Layout;
using BrineWold.Shell;
using BrineWold.Story;

namespace BrineWold.Scenes;

// Small building blocks of the story scene's layout. Positions are canvas centres (1920 x 1080,
// origin bottom-left), whatever the parent.
public sealed partial class StoryScene
{
    private static GameObject Node(GameObject parent, string name, float centreX, float centreY, float width, float height)
    {
        var go = parent.AddChild(name);
        go.Transform.Size = new Vector2(width, height);
        go.Transform.Position = new Vector3(centreX, centreY, 0f);
        return go;
    }

    private static GameObject FullScreen(GameObject parent, string name) => Node(parent, name, 960f, 540f, 1920f, 1080f);

    private static Image AddImage(GameObject go, Sprite? sprite, Color color, bool catchesTouches)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesTouches;
        if (sprite is not null && !sprite.Border.IsZero)
        {
            image.Type = ImageType.Sliced; // framed pieces keep their corners at any size
        }

        return image;
    }

    private static Label AddLabel(GameObject go, string text, float fontSize, TextAlignment alignment, Color color)
    {
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color;
        return label;
    }

    /// <summary>An image that shows nothing while it has no picture.</summary>
    private static Image AddPictureLayer(GameObject go, bool preserveAspect)
    {
        var image = AddImage(go, null, Color.White, catchesTouches: false);
        image.PreserveAspect = preserveAspect;
        go.AddComponent<SpriteLayer>();
        return image;
    }

    /// <summary>A button with a panel image and a caption from the text key table.</summary>
    private GameObject MakeButton(GameObject parent, string name, float centreX, float centreY, float width, float height, string textKey, Action onClick)
    {
        var go = Node(parent, name, centreX, centreY, width, height);
        AddImage(go, LoadSprite(ButtonSpritePath), ButtonColor, catchesTouches: true);
        var button = go.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var caption = Node(go, "Text", centreX, centreY, width, height);
        AddLabel(caption, "", 34f, TextAlignment.Center, TextColor);
        Translate(caption, textKey);
        return go;
    }

    /// <summary>Fills a label from the text key table in the player's language.</summary>
    private void Translate(GameObject labelObject, string key) => rig.Translate(labelObject.GetComponent<Label>()!, key);

    private Sprite? LoadSprite(string path) => runtime.Resources.Load<Sprite>(path);
}
