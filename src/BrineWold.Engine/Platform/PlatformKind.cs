/*
 * Lists the platforms IPlatformServices can report; Android is zero, the enum's default.
 */
namespace BrineWold.Engine.Platform;

public enum PlatformKind
{
    Android,
    IPhone,
    WindowsDesktop,
    LinuxDesktop,
    OSXDesktop,
    Editor,
    Test,
}
