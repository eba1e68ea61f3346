using System.Collections;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Shell;

/// <summary>Lets the black fade image swallow touches for two seconds while it covers the screen.</summary>
public class BlackFadeImageControl : Component
{
    public const float BlockSeconds = 2f;

    /// <summary>The routine the fade animation starts (<see cref="StartSetRayCast"/> is its event target).</summary>
    public IEnumerator SetRayCast()
    {
        var image = GameObject.GetComponent<Image>();
        if (image is null)
            yield break;
        image.RaycastTarget = true;
        yield return new WaitForSeconds(BlockSeconds);
        image.RaycastTarget = false;
    }

    /// <summary>Animation events call plain methods; this one starts <see cref="SetRayCast"/>.</summary>
    public void StartSetRayCast() => StartRoutine(SetRayCast());
}
