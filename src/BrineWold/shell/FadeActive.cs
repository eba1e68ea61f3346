using System.Collections;
using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;

namespace BrineWold.Shell;

/// <summary>Swaps objects behind a fade: the fade plays, and one second later the new object shows and the old ones hide.</summary>
public class FadeActive : Component
{
    public GameObject? fadeInObj;
    public List<GameObject> fadeOutObj = new();
    public TimelinePlayer? fadeAnim;

    public void fadeGameObject()
    {
        fadeAnim?.Play();
        StartRoutine(fadeObj());
    }

    private IEnumerator fadeObj()
    {
        yield return new WaitForSeconds(1f);
        fadeInObj?.SetActive(true);
        foreach (var obj in fadeOutObj)
            obj?.SetActive(false);
    }
}
