using BrineWold.Engine.Core;

namespace BrineWold.Investigation;

/// <summary>
/// Ends a counting investigation once enough different objects were looked at: the object that
/// completes the count ends it after its own sentences.
/// </summary>
public class CountItems : Component
{
    internal InvestigationControl? investigationControl;
    internal int itemsNumNeed;
    int itemsCount;

    internal int ItemsCount => itemsCount;

    protected override void Start() => itemsCount = 0;

    public void CheckItemsNum()
    {
        itemsCount += 1;
        if (itemsCount == itemsNumNeed)
        {
            itemsCount = 0;
            if (investigationControl != null)
                investigationControl.isEnd = true;
        }
    }
}
