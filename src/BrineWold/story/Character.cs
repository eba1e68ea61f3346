using BrineWold.Engine.Animation;
using BrineWold.Engine.Core;
using BrineWold.Engine.UI;

namespace BrineWold.Story;

/// <summary>
/// One character on the stage: three sprite layers and the animator that fades them. The
/// object is never deactivated; it shows and hides through its "FadeIn" and "FadeOut" states.
/// </summary>
public class Character : Component
{
    /// <summary>The character's id, the speaker id of its lines.</summary>
    public int id;

    public Image body = null!;
    public Image head = null!;
    public Image expression = null!;
    public Animator m_Animator = null!;
}
