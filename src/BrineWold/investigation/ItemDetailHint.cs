using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Investigation;

/// <summary>
/// The line on the bag's empty detail sheet that asks the player to pick something. It stands
/// in while the detail picture is off, so it follows every reset and every choice by itself.
/// </summary>
public class ItemDetailHint : Component
{
    public Image? detailPicture;
    public GameObject? hint;

    protected override void Update()
    {
        if (detailPicture != null && hint != null)
            hint.SetActive(!detailPicture.Enabled);
    }
}
