using BrineWold.Engine.Core;
using BrineWold.Engine.Input;

namespace BrineWold.Shell;

/// <summary>
/// The short card the app opens with: it holds for <see cref="holdSeconds"/> and then leads on
/// to the title behind the fade. A tap or Space, Enter or Escape skips the wait.
/// </summary>
public class TitleCardControl : Component
{
    public LoadSceneManager? loadSceneManager;
    public float holdSeconds = 3.4f;
    public int nextScene = 1;

    /// <summary>Taps are not taken during the first moment, so a click that started the app does not skip the card.</summary>
    public float ignoreInputSeconds = 0.4f;

    private float elapsed;
    private bool leaving;

    protected override void Update()
    {
        if (leaving)
            return;
        elapsed += Runtime.Time.DeltaTime;
        var input = Runtime.Input;
        var skipped = elapsed >= ignoreInputSeconds
                      && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)
                          || (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began));
        if (elapsed >= holdSeconds || skipped)
            Leave();
    }

    private void Leave()
    {
        leaving = true;
        loadSceneManager?.FadeToLevel(nextScene);
    }
}
