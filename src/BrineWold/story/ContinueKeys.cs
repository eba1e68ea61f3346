using System.Numerics;
using BrineWold.Engine.Core;
using BrineWold.Engine.Input;
using BrineWold.Engine.UI;

namespace BrineWold.Story;

/// <summary>
/// Space and Enter press the continue button (or the game panel's sentence box), exactly as a
/// tap in the middle of the screen would: nothing happens when a panel, a choice or a disabled
/// button is in the way, or while text is being typed into a field. F2 shows the bookmark readout for content authors.
/// </summary>
public class ContinueKeys : Component
{
    public DialogueManager dialogueManager = null!;

    /// <summary>The game panel's sentence box, which a tap anywhere moves on.</summary>
    public Button? sentenceBox;

    /// <summary>The development bookmark readout; F2 toggles it.</summary>
    public DelBookmark? bookmarkReadout;

    /// <summary>Where a key "taps": the middle of the screen, above the dialogue box.</summary>
    public static readonly Vector2 TapPoint = new(960f, 600f);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (bookmarkReadout is not null)
        {
            if (input.GetKeyDown(Key.F2))
            {
                bookmarkReadout.GameObject.SetActive(!bookmarkReadout.GameObject.ActiveSelf);
            }

            if (bookmarkReadout.GameObject.ActiveInHierarchy)
            {
                bookmarkReadout.updateBookmark();
            }
        }

        bool alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        bool pressed = input.GetKeyDown(Key.Space) || (input.GetKeyDown(Key.Enter) && !alt);
        if (!pressed || Runtime.Ui.Focused is not null)
        {
            return;
        }

        // Only the button a tap there would reach: the story's continue button, or, while a game
        // speaks, the game panel's sentence box.
        var hit = Runtime.Ui.Raycast(TapPoint);
        if (hit is null)
        {
            return;
        }

        foreach (var button in new[] { dialogueManager.continueButton, sentenceBox })
        {
            if (button is not null && button.IsClickable && ReferenceEquals(hit, button.GameObject))
            {
                button.Click();
                return;
            }
        }
    }
}
