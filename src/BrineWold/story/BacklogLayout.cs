using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Story;

/// <summary>
/// Stacks the entries of a backlog list from the top, oldest first, and sizes the list to hold
/// them, so its scroll view can reach the newest entry. Entries that wait to be destroyed at the
/// end of the frame take no room.
/// </summary>
public class BacklogLayout : Component
{
    /// <summary>Height of one entry in canvas units.</summary>
    public float entryHeight = 110f;

    /// <summary>Space between entries.</summary>
    public float spacing = 12f;

    /// <summary>The scroll view to keep at the newest entry when one is added.</summary>
    public ScrollRect? scrollRect;

    private int laidOut = -1;

    protected override void Update()
    {
        var t = Transform;
        int count = 0;
        foreach (var child in t.Children)
        {
            if (!child.GameObject.IsDestroyPending && !child.GameObject.IsDestroyed)
            {
                count++;
            }
        }

        if (count == laidOut)
        {
            return;
        }

        float width = t.Size.X;
        float height = Math.Max(count * (entryHeight + spacing), 1f);
        t.Size = new Vector2(width, height);

        // Children sit relative to the list's pivot; walk down from its top edge.
        float top = (1f - t.Pivot.Y) * height;
        int index = 0;
        foreach (var child in t.Children)
        {
            if (child.GameObject.IsDestroyPending || child.GameObject.IsDestroyed)
            {
                continue;
            }

            child.Size = new Vector2(width, entryHeight);
            child.LocalPosition = new Vector3((0.5f - t.Pivot.X) * width, top - (index * (entryHeight + spacing)) - (entryHeight / 2f), 0f);
            index++;
        }

        if (count > laidOut)
        {
            scrollRect?.ScrollToBottom();
        }

        laidOut = count;
    }
}
