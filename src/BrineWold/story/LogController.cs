using BrineWold.Engine.Core;

namespace BrineWold.Story;

/// <summary>Keeps a backlog list to its newest entries; sits on the list's container.</summary>
public class LogController : Component
{
    private int maxChildren = 10;

    /// <summary>Number of entries kept.</summary>
    public int MaxChildren => maxChildren;

    /// <summary>Destroys the oldest entries beyond the limit (they go at the end of the frame).</summary>
    public void OnLogClicked()
    {
        var t = Transform;
        int count = t.ChildCount;
        if (count <= maxChildren)
        {
            return;
        }

        // Collect first: destruction is deferred, but be independent of how the child list
        // reports objects waiting to be destroyed.
        var oldest = new GameObject[count - maxChildren];
        for (int i = 0; i < oldest.Length; i++)
        {
            oldest[i] = t.GetChild(i).GameObject;
        }

        foreach (var entry in oldest)
        {
            GameObject.Destroy(entry);
        }
    }
}
