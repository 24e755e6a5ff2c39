namespace Game.Tests.EndToEnd;

/// <summary>
/// Takes a picture of a real window while the game runs (the game's own screenshot is of its last frame only): a
/// small Python script over the X client library, with no other package, writing an RGB PNG.
/// Usage from a driver script: <c>python3 grab-window.py WINDOW_ID FILE.png</c>.
/// </summary>
internal static class WindowGrab
{
    public const string FileName = "grab-window.py";

    /// <summary>Writes the script into <paramref name="folder"/>, where a driver finds it.</summary>
    public static void WriteTo(string folder) => File.WriteAllText(Path.Combine(folder, FileName), Script);

    private const string Script = """
        import ctypes, struct, sys, zlib
        x11 = ctypes.CDLL("libX11.so.6")
        x11.XOpenDisplay.restype = ctypes.c_void_p
        x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x11.XGetGeometry.argtypes = [ctypes.c_void_p, ctypes.c_ulong] + [ctypes.c_void_p] * 7
        class XImage(ctypes.Structure):
            _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                        ("data", ctypes.c_void_p), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                        ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                        ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]
        x11.XGetImage.restype = ctypes.POINTER(XImage)
        x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        display = x11.XOpenDisplay(None)
        window = int(sys.argv[1])
        root, wx, wy, border, depth = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_int(), ctypes.c_uint(), ctypes.c_uint()
        width, height = ctypes.c_uint(), ctypes.c_uint()
        x11.XGetGeometry(display, window, ctypes.byref(root), ctypes.byref(wx), ctypes.byref(wy), ctypes.byref(width), ctypes.byref(height), ctypes.byref(border), ctypes.byref(depth))
        image = x11.XGetImage(display, window, 0, 0, width.value, height.value, 0xFFFFFFFF, 2).contents
        if image.bits_per_pixel != 32:
            sys.exit("unexpected pixel size %d" % image.bits_per_pixel)
        raw = ctypes.string_at(image.data, image.bytes_per_line * image.height)
        rows = bytearray()
        for y in range(image.height):
            line = raw[y * image.bytes_per_line: y * image.bytes_per_line + image.width * 4]
            rows.append(0)
            rgb = bytearray(image.width * 3)
            rgb[0::3] = line[2::4]
            rgb[1::3] = line[1::4]
            rgb[2::3] = line[0::4]
            rows += rgb
        def chunk(kind, data):
            return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
        png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", image.width, image.height, 8, 2, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(bytes(rows))) + chunk(b"IEND", b"")
        open(sys.argv[2], "wb").write(png)
        """;
}
