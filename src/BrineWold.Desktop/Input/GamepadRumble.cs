using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace BrineWold.Desktop.Input;

/// <summary>
/// The desktop's device vibration: a short rumble on the first connected gamepad. With no gamepad it
/// does nothing; the story still shakes its dialogue box, which every player sees.
/// </summary>
public sealed class GamepadRumble
{
    /// <summary>How long one vibration lasts, about a phone's default buzz.</summary>
    public const float Seconds = 0.4f;

    private const float Strength = 0.7f;

    private float _left;

    /// <summary>Starts (or restarts) a rumble; true when a gamepad was there to take it.</summary>
    public bool Start()
    {
        if (!GamePad.GetState(PlayerIndex.One).IsConnected)
            return false;
        if (!GamePad.SetVibration(PlayerIndex.One, Strength, Strength))
            return false;
        _left = Seconds;
        return true;
    }

    /// <summary>Runs every frame: ends the rumble when its time is up.</summary>
    public void Update(float dt)
    {
        if (_left <= 0f)
            return;
        _left -= dt;
        if (_left <= 0f)
            Stop();
    }

    public void Stop()
    {
        _left = 0f;
        GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
    }
}
