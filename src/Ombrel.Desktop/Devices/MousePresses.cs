using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The window library reports only how the mouse buttons stand at the end of a frame, so a click shorter than a frame is lost:
/// a tap on a touchpad, or any quick click while frames are slow. Of the wheel it keeps only the last turn in a frame. It exports
/// none of its callbacks, so each press and turn is overheard on its way from the window system to the library.
/// </summary>
internal static unsafe class MousePresses
{
    private static readonly WheelTurns s_Wheel = new();
    private static int s_Pressed;
    private static bool s_IsHearingWheel;

    /// <summary>Call it once for each window, when it is open. Where the system lacks what it needs, short clicks stay unheard.</summary>
    public static void Listen()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                Win32.Listen();
            else if (OperatingSystem.IsMacOS())
                Cocoa.Listen();
            else
                X11.Listen();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            RunLog.Tell($"Very short clicks may be missed: {e.Message}");
        }
    }

    /// <summary>Whether the button went down since this was last asked.</summary>
    public static bool Take(MouseButton button) => (Interlocked.And(ref s_Pressed, ~(1 << (int)button)) & (1 << (int)button)) != 0;

    /// <summary>The notches that the wheel turned since this was last asked, or none where its turns cannot be overheard.</summary>
    public static float? TakeWheel() => s_IsHearingWheel ? s_Wheel.Take() : null;

    private static void Note(MouseButton? button)
    {
        if (button is { } pressed)
            Interlocked.Or(ref s_Pressed, 1 << (int)pressed);
    }

    /// <summary>Stands in front of the decoder of button-press events.</summary>
    private static class X11
    {
        private const int ButtonPress = 4;

        private static delegate* unmanaged<nint, nint, byte*, int> s_Decode;

        public static void Listen()
        {
            var display = glXGetCurrentDisplay();
            if (display == 0)
                return;
            s_Decode = XESetWireToEvent(display, ButtonPress, &Overhear);
            s_IsHearingWheel = true;
        }

        [UnmanagedCallersOnly]
        private static int Overhear(nint display, nint decoded, byte* wire)
        {
            Note(wire[1] switch { 1 => MouseButton.Left, 2 => MouseButton.Middle, 3 => MouseButton.Right, _ => null });
            s_Wheel.HearX(wire[1]);
            return s_Decode(display, decoded, wire);
        }

        [DllImport("libGL.so.1")]
        private static extern nint glXGetCurrentDisplay();

        [DllImport("libX11.so.6")]
        private static extern delegate* unmanaged<nint, nint, byte*, int> XESetWireToEvent(
            nint display, int kind, delegate* unmanaged<nint, nint, byte*, int> decode);
    }

    /// <summary>Stands in front of the window's procedure.</summary>
    private static class Win32
    {
        private const uint LeftDown = 0x201, RightDown = 0x204, MiddleDown = 0x207, WheelTurned = 0x20A;

        public static void Listen() => s_IsHearingWheel = SetWindowSubclass(Raylib_cs.Raylib.GetWindowHandle(), &Overhear, 0, 0) != 0;

        [UnmanagedCallersOnly]
        private static nint Overhear(nint window, uint message, nint first, nint second, nint id, nint data)
        {
            Note(message switch { LeftDown => MouseButton.Left, RightDown => MouseButton.Right, MiddleDown => MouseButton.Middle, _ => null });
            if (message == WheelTurned)
                s_Wheel.HearWindows(first);
            return DefSubclassProc(window, message, first, second);
        }

        [DllImport("comctl32.dll")]
        private static extern int SetWindowSubclass(void* window, delegate* unmanaged<nint, uint, nint, nint, nint, nint, nint> procedure, nint id, nint data);

        [DllImport("comctl32.dll")]
        private static extern nint DefSubclassProc(nint window, uint message, nint first, nint second);
    }

    /// <summary>Stands in front of three methods of the view's class, once for all windows. A touchpad has no middle button.</summary>
    private static class Cocoa
    {
        private const string Runtime = "/usr/lib/libobjc.A.dylib";

        private static delegate* unmanaged<nint, nint, nint, void> s_LeftDown, s_RightDown, s_Scroll;
        private static nint s_TurnOf, s_IsPrecise;

        public static void Listen()
        {
            if (s_LeftDown is not null)
                return;
            s_LeftDown = Replace("mouseDown:", &OverhearLeft);
            s_RightDown = Replace("rightMouseDown:", &OverhearRight);
            (s_TurnOf, s_IsPrecise) = (sel_registerName("scrollingDeltaY"), sel_registerName("hasPreciseScrollingDeltas"));
            s_Scroll = Replace("scrollWheel:", &OverhearScroll);
            s_IsHearingWheel = s_Scroll is not null;
        }

        private static delegate* unmanaged<nint, nint, nint, void> Replace(string name, delegate* unmanaged<nint, nint, nint, void> body) =>
            class_getInstanceMethod(objc_getClass("GLFWContentView"), sel_registerName(name)) is not 0 and var method
                ? method_setImplementation(method, body)
                : null;

        [UnmanagedCallersOnly]
        private static void OverhearLeft(nint view, nint selector, nint press)
        {
            Note(MouseButton.Left);
            s_LeftDown(view, selector, press);
        }

        [UnmanagedCallersOnly]
        private static void OverhearRight(nint view, nint selector, nint press)
        {
            Note(MouseButton.Right);
            s_RightDown(view, selector, press);
        }

        [UnmanagedCallersOnly]
        private static void OverhearScroll(nint view, nint selector, nint scroll)
        {
            s_Wheel.HearMac(SendForDouble(scroll, s_TurnOf), SendForByte(scroll, s_IsPrecise) != 0);
            s_Scroll(view, selector, scroll);
        }

        [DllImport(Runtime, EntryPoint = "objc_msgSend")]
        private static extern double SendForDouble(nint receiver, nint selector);

        [DllImport(Runtime, EntryPoint = "objc_msgSend")]
        private static extern byte SendForByte(nint receiver, nint selector);

        [DllImport(Runtime)]
        private static extern nint objc_getClass(string name);

        [DllImport(Runtime)]
        private static extern nint sel_registerName(string name);

        [DllImport(Runtime)]
        private static extern nint class_getInstanceMethod(nint type, nint selector);

        [DllImport(Runtime)]
        private static extern delegate* unmanaged<nint, nint, nint, void> method_setImplementation(
            nint method, delegate* unmanaged<nint, nint, nint, void> body);
    }
}
