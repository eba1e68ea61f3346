/*
 * Click handlers for the shop: one opens the info panel held here, the other hides whichever
 * object the button passes in, each after its sound.
 */
using BrineWold.Engine.Audio;
using BrineWold.Engine.Core;
using BrineWold.Shell;

namespace BrineWold.Collections;

/// <summary>The shop panel's info and back buttons.</summary>
public class ShopManager : Component
{
    /// <summary>The sound of every back button.</summary>
    public const string BackSound = "Sounds/sfx/backbutton";

    public GameControl? gameControl;
    public AudioManager? audioManager;
    public AudioClip? smashselect;
    public GameObject? infoPanel;

    public void OnInfoClicked()
    {
        audioManager?.PlayButtonSFX(smashselect);
        infoPanel?.SetActive(true);
    }

    public void OnBackClicked(GameObject? closeObj)
    {
        // Loaded by path on each press; without an audioManager the load is skipped too.
        audioManager?.PlayButtonSFX(Runtime.Resources.Load<AudioClip>(BackSound));
        closeObj?.SetActive(false);
    }
}
