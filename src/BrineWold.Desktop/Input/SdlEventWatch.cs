using System.Runtime.InteropServices;
using System.Text;

namespace BrineWold.Desktop.Input;

/// <summary>
/// SDL's own events, read as SDL queues them through an event watch, for what MonoGame's once-a-frame
/// states and its text event lose:
/// <list type="bullet">
/// <item>what an input method (Chinese pinyin, zhuyin, cangjie ...) is composing, shown in the field before
/// it commits, and the committed text itself, whole (MonoGame's own text event drops every character past
/// U+FFFF, which rare Chinese characters are), with Backspace in its place among the letters;</item>
/// <item>a left click pressed and let go between two frames (a touchpad tap, a slow frame), which the
/// mouse state polled once a frame never sees;</item>
/// <item>where the pointer is while a button is held: the polled state reads the pointer's place on the
/// whole screen, which some window systems (a virtual X display driven by synthetic input) leave where the
/// press began until the button is let go, while the window's own motion events keep following it.</item>
/// </list>
/// SDL is told where the focused field is, so the input method's candidate list opens beside it, and text
/// input is on only while a field has focus, so an input method never catches the story's Space and Enter.
/// Where SDL cannot be reached (another backend, a missing export), the window's own events serve and only
/// the composing preview and the between-frames click are missing.
/// </summary>
public sealed unsafe class SdlEventWatch : IDisposable
{
    internal const uint KeyDownEvent = 0x300;
    internal const uint TextEditingEvent = 0x302;
    internal const uint TextInputEvent = 0x303;
    internal const uint MouseMotionEvent = 0x400;
    internal const uint MouseButtonDownEvent = 0x401;
    internal const uint MouseButtonUpEvent = 0x402;

    /// <summary>The text sits after type, timestamp and window id in SDL's editing and text events.</summary>
    internal const int TextOffset = 12;
    internal const int EditingTextBytes = 32;
    internal const int InputTextBytes = 32;

    /// <summary>A key event's key code (keysym.sym), after type, timestamp, window id, state, repeat, padding and scancode.</summary>
    internal const int KeyCodeOffset = 20;
    internal const int BackspaceKeyCode = 8;

    /// <summary>
    /// A mouse button event's button, then (after state, clicks and padding) x and y in window pixels; a
    /// motion event has its held buttons' mask where the button is, and x and y in the same places.
    /// </summary>
    internal const int MouseButtonOffset = 16;
    internal const int MouseXOffset = 20;
    internal const int MouseYOffset = 24;
    internal const byte LeftButton = 1;

    private static SdlEventWatch? _active;

    private readonly object _gate = new();
    private readonly delegate* unmanaged<IntPtr, IntPtr, int> _watch = &Watch;
    private readonly delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr, void> _addWatch;
    private readonly delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr, void> _delWatch;
    private readonly delegate* unmanaged<void> _start;
    private readonly delegate* unmanaged<void> _stop;
    private readonly delegate* unmanaged<SdlRect*, void> _setRect;
    private string _text = "";
    private readonly StringBuilder _typed = new();
    private bool _pressed;
    private int _pressX, _pressY;
    private bool _pointerKnown;
    private int _pointerX, _pointerY;
    private bool _inputOn = true; // SDL starts with text input on
    private SdlRect _lastRect;

    private SdlEventWatch(IntPtr sdl)
    {
        _addWatch = (delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr, void>)NativeLibrary.GetExport(sdl, "SDL_AddEventWatch");
        _delWatch = (delegate* unmanaged<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr, void>)NativeLibrary.GetExport(sdl, "SDL_DelEventWatch");
        _start = (delegate* unmanaged<void>)NativeLibrary.GetExport(sdl, "SDL_StartTextInput");
        _stop = (delegate* unmanaged<void>)NativeLibrary.GetExport(sdl, "SDL_StopTextInput");
        _setRect = (delegate* unmanaged<SdlRect*, void>)NativeLibrary.GetExport(sdl, "SDL_SetTextInputRect");
    }

    /// <summary>A watch on the SDL that MonoGame runs on, or null (with the reason) when there is none.</summary>
    public static SdlEventWatch? TryAttach(out string? unavailable)
    {
        unavailable = null;
        if (_active is not null) return _active;
        IntPtr sdl = FindSdl();
        if (sdl == IntPtr.Zero)
        {
            unavailable = "SDL is not loaded";
            return null;
        }
        try
        {
            var watch = new SdlEventWatch(sdl);
            _active = watch;
            watch._addWatch(watch._watch, IntPtr.Zero);
            return watch;
        }
        catch (EntryPointNotFoundException e)
        {
            _active = null;
            unavailable = e.Message;
            return null;
        }
    }

    /// <summary>The text being composed now ("" when nothing is).</summary>
    public string Composition
    {
        get { lock (_gate) return _text; }
    }

    /// <summary>Moves the text committed since the last call ('\b' for each Backspace) onto <paramref name="into"/>.</summary>
    public void TakeTyped(StringBuilder into)
    {
        lock (_gate)
        {
            into.Append(_typed);
            _typed.Clear();
        }
    }

    /// <summary>
    /// True once after the left button went down since the last call, with where it went down (window
    /// pixels), even if it has been let go again since.
    /// </summary>
    public bool TakePress(out int x, out int y)
    {
        lock (_gate)
        {
            x = _pressX;
            y = _pressY;
            bool pressed = _pressed;
            _pressed = false;
            return pressed;
        }
    }

    /// <summary>
    /// Where the last motion or button event put the pointer (window pixels); false before the first one.
    /// </summary>
    public bool TryGetPointer(out int x, out int y)
    {
        lock (_gate)
        {
            x = _pointerX;
            y = _pointerY;
            return _pointerKnown;
        }
    }

    /// <summary>
    /// Once a frame: text input on while a field has focus (with the candidate list placed under the field's
    /// rect, in window pixels), off otherwise, and any half-made composition dropped with it.
    /// </summary>
    public void Follow(bool fieldFocused, int x, int y, int width, int height)
    {
        if (fieldFocused != _inputOn)
        {
            _inputOn = fieldFocused;
            if (fieldFocused) _start();
            else
            {
                _stop();
                lock (_gate)
                {
                    _text = "";
                    _typed.Clear();
                }
            }
        }
        if (!fieldFocused) return;
        var rect = new SdlRect { X = x, Y = y, W = Math.Max(1, width), H = Math.Max(1, height) };
        if (rect.Equals(_lastRect)) return;
        _lastRect = rect;
        _setRect(&rect);
    }

    /// <summary>Reads one SDL event: an editing event sets the composing text, committed text ends it.</summary>
    internal void OnEvent(byte* sdlEvent)
    {
        uint type = *(uint*)sdlEvent;
        if (type == TextEditingEvent)
        {
            string text = ReadUtf8(sdlEvent + TextOffset, EditingTextBytes);
            lock (_gate) _text = text;
        }
        else if (type == TextInputEvent)
        {
            string text = ReadUtf8(sdlEvent + TextOffset, InputTextBytes);
            lock (_gate)
            {
                _text = "";
                _typed.Append(text);
            }
        }
        else if (type is MouseMotionEvent or MouseButtonDownEvent or MouseButtonUpEvent)
        {
            int x = *(int*)(sdlEvent + MouseXOffset), y = *(int*)(sdlEvent + MouseYOffset);
            lock (_gate)
            {
                _pointerKnown = true;
                _pointerX = x;
                _pointerY = y;
                if (type == MouseButtonDownEvent && sdlEvent[MouseButtonOffset] == LeftButton)
                {
                    _pressed = true;
                    _pressX = x;
                    _pressY = y;
                }
            }
        }
        else if (type == KeyDownEvent && *(int*)(sdlEvent + KeyCodeOffset) == BackspaceKeyCode)
        {
            // Only while text input is on: a Backspace with no field focused is no one's text.
            lock (_gate)
                if (_inputOn) _typed.Append('\b');
        }
    }

    internal static SdlEventWatch ForTests() => new();

    private SdlEventWatch()
    {
    }

    /// <summary>A zero-ended UTF-8 string of at most <paramref name="capacity"/> bytes.</summary>
    internal static string ReadUtf8(byte* bytes, int capacity)
    {
        int length = 0;
        while (length < capacity && bytes[length] != 0) length++;
        // SDL cuts a long composition at the buffer's end, which can split a character: drop the broken tail.
        var span = new ReadOnlySpan<byte>(bytes, length);
        while (span.Length > 0 && !Utf8Complete(span)) span = span[..^1];
        return Encoding.UTF8.GetString(span);
    }

    private static bool Utf8Complete(ReadOnlySpan<byte> span)
    {
        int i = span.Length - 1, continuation = 0;
        while (i >= 0 && (span[i] & 0xC0) == 0x80)
        {
            continuation++;
            i--;
        }
        if (i < 0) return false;
        byte lead = span[i];
        int needed = lead < 0x80 ? 0 : lead >= 0xF0 ? 3 : lead >= 0xE0 ? 2 : lead >= 0xC0 ? 1 : -1;
        return needed == continuation;
    }

    [UnmanagedCallersOnly]
    private static int Watch(IntPtr userdata, IntPtr sdlEvent)
    {
        // Called by SDL while the frame loop pumps the window's events; a fault here must not unwind into C.
        try
        {
            _active?.OnEvent((byte*)sdlEvent);
        }
        catch (Exception)
        {
        }
        return 1;
    }

    private static IntPtr FindSdl()
    {
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        // MonoGame has already loaded its copy by now; asking for the same file gives the same library back.
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string folder = OperatingSystem.IsWindows() ? $"win-{arch}" : OperatingSystem.IsMacOS() ? "osx" : $"linux-{arch}";
        string bundled = Path.Combine(AppContext.BaseDirectory, "runtimes", folder, "native", name);
        if (File.Exists(bundled) && NativeLibrary.TryLoad(bundled, out var handle)) return handle;
        return NativeLibrary.TryLoad(name, out handle) ? handle : IntPtr.Zero;
    }

    public void Dispose()
    {
        if (!ReferenceEquals(_active, this)) return;
        if (_delWatch != null) _delWatch(_watch, IntPtr.Zero);
        _active = null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect : IEquatable<SdlRect>
    {
        public int X, Y, W, H;

        public readonly bool Equals(SdlRect other) => X == other.X && Y == other.Y && W == other.W && H == other.H;

        public override readonly bool Equals(object? obj) => obj is SdlRect other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(X, Y, W, H);
    }
}
