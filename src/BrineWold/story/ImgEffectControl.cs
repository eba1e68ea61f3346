using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;

namespace BrineWold.Story;

/// <summary>
/// Effect images over the picture and the effect timelines (cut-scenes among them). Both are
/// found by their object's name; several effect images may share a name.
/// </summary>
public class ImgEffectControl : Component
{
    public DialogueManager dialogueManager = null!;
    public List<TimelinePlayer> timlineEffect = [];
    public List<GameObject> effectImg = [];
    public TimelinePlayer? directorToPlay;

    /// <summary>
    /// Plays the timeline of that name from its start. An empty name replays the last one found;
    /// a name that finds nothing plays nothing.
    /// </summary>
    public void PlayEffect(string animationName)
    {
        if (!string.IsNullOrEmpty(animationName))
        {
            directorToPlay = timlineEffect.FirstOrDefault(t => t.GameObject.Name == animationName);
        }

        if (directorToPlay is not null)
        {
            directorToPlay.GameObject.SetActive(true);
            if (directorToPlay.State == PlayState.Playing)
            {
                // Play leaves a running timeline alone; an effect named again starts over.
                directorToPlay.Stop();
            }

            directorToPlay.Play();
        }
    }

    public void ShowImgEffect(string effectName) => ActivateByName(effectName);

    /// <summary>Shows every effect image with that name.</summary>
    public void ActivateByName(string objectName)
    {
        foreach (var image in effectImg)
        {
            if (image.Name == objectName)
            {
                image.SetActive(true);
            }
        }
    }

    public void DeactivateImgEffect()
    {
        foreach (var image in effectImg)
        {
            image.SetActive(false);
        }
    }

    public void DeactivateAnimation()
    {
        foreach (var timeline in timlineEffect)
        {
            timeline.GameObject.SetActive(false);
        }
    }

    /// <summary>Bound to the event at the end of a timeline after which the story goes on by itself.</summary>
    public void EndAnimation()
    {
        dialogueManager.DisplayNextSentence();
    }
}
