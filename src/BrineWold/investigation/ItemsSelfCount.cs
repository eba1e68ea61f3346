using BrineWold.Engine.Core;

namespace BrineWold.Investigation;

/// <summary>
/// Counts its object once towards the investigation's <see cref="CountItems"/>. Bound to the
/// object's button ahead of the object's own reaction, so that the count is in before that
/// reaction shows its sentences, and those sentences are the ones that end the search.
/// </summary>
public class ItemsSelfCount : Component
{
    internal CountItems? countItems;
    bool clicked;

    protected override void Start() => clicked = false;

    public void OnItemClicked()
    {
        if (clicked)
            return;
        countItems?.CheckItemsNum();
        clicked = true;
    }
}
