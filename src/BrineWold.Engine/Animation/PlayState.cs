/*
 * Says whether playback runs; a default value means Paused.
 */
namespace BrineWold.Engine.Animation;

public enum PlayState
{
    Paused,
    Playing,
}
