using BrineWold.Engine.Core;

namespace BrineWold.Investigation;

/// <summary>
/// Stands in for an investigation whose file could not be read, under the name the game line
/// gives. It offers the game panel's skip button whatever the skip rule says, so the story can
/// always go on past it.
/// </summary>
public class UnplayableGame : Component
{
    internal SkipButtonControl? skipButton;

    // Every frame, not once: the panel's own opening re-evaluates the skip rule after this
    // object is switched on and would hide the button again.
    protected override void Update()
    {
        if (skipButton != null && !skipButton.GameObject.ActiveSelf)
            skipButton.GameObject.SetActive(true);
    }
}
