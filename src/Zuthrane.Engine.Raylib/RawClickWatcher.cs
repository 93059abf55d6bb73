using System.Runtime.InteropServices;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// Finds the clicks the window's per-frame button state misses. The window learns button presses as a state read
/// once a frame, so a press and a release that arrive between two frames (a touchpad tap, a synthetic click) leave
/// the state as it was and the click is lost. This watcher reads the X server's raw button events on a connection of
/// its own (XInput 2) and hands back, one frame after both halves arrived, each click whose press the window did not
/// report. A raw press counts only while the window has the focus and the pointer, so clicks on other windows are not
/// taken for ours. Without X or XInput 2 it stays idle.
/// </summary>
internal sealed class RawClickWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192); // sizeof(XEvent)
    private readonly List<Press> _presses = [];
    private int _frame;

    private sealed class Press(int button, int frame)
    {
        public int Button { get; } = button;
        public int Frame { get; } = frame;
        public int? ReleasedAt { get; set; }
        public bool Reported { get; set; }
    }

    private RawClickWatcher(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watcher on the display the window uses, or null where raw events can't be had.</summary>
    public static RawClickWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2; // 2.1 and later see raw events while another client holds the pointer grab
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                XCloseDisplay(display);
                return null;
            }

            var mask = Marshal.AllocHGlobal(4);
            try
            {
                Marshal.WriteInt32(mask, 0);
                foreach (var type in new[] { XIRawButtonPress, XIRawButtonRelease })
                    Marshal.WriteByte(mask, type >> 3, (byte)(Marshal.ReadByte(mask, type >> 3) | (1 << (type & 7))));
                var selection = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
                XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
                XFlush(display);
            }
            finally
            {
                Marshal.FreeHGlobal(mask);
            }

            return new RawClickWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Called once a frame, before the window's own button state is read: takes in the raw events that arrived,
    /// counting presses only when <paramref name="ours"/> says the window has the focus and the pointer.
    /// </summary>
    public void Collect(bool ours)
    {
        _frame++;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, 32) != _opcode) continue;
            var type = Marshal.ReadInt32(_event, 36);
            if (type is not (XIRawButtonPress or XIRawButtonRelease) || XGetEventData(_display, _event) == 0) continue;
            try
            {
                var data = Marshal.ReadIntPtr(_event, 48);
                int button = Marshal.ReadInt32(data, 56); // XIRawEvent.detail
                if (button is not (1 or 3)) continue;
                if (type == XIRawButtonPress)
                {
                    if (ours) _presses.Add(new Press(button, _frame));
                }
                else if (_presses.FindLast(p => p.Button == button && p.ReleasedAt is null) is { } press)
                {
                    press.ReleasedAt = _frame;
                }
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    /// <summary>The window reported a press of <paramref name="button"/> (1 left, 3 right) this frame: it matches the oldest one not yet reported.</summary>
    public void Reported(int button)
    {
        if (_presses.Find(p => p.Button == button && !p.Reported) is { } press) press.Reported = true;
    }

    /// <summary>
    /// The clicks the window lost: presses released before this frame, seen a whole frame before it (so the
    /// window's own poll had them too), and never reported. Reported and lost presses that ended are let go.
    /// </summary>
    public IReadOnlyList<int> LostClicks()
    {
        List<int>? lost = null;
        for (int i = 0; i < _presses.Count; i++)
        {
            var press = _presses[i];
            if (press.ReleasedAt is not { } released || released >= _frame || press.Frame >= _frame) continue;
            if (!press.Reported) (lost ??= []).Add(press.Button);
            _presses.RemoveAt(i--);
        }

        // A press held far longer than any click, never reported: the window had it some other way; forget it.
        _presses.RemoveAll(p => p.ReleasedAt is null && _frame - p.Frame > 100_000);
        return lost ?? (IReadOnlyList<int>)[];
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr xevent);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
