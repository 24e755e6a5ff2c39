namespace GameEngine.Raylib
{
    /// <summary>Tells whether a window can be opened at all: without a display the native library ends the process.</summary>
    public static class DisplayCheck
    {
        /// <summary>Null when a display is there, else the reason it is not.</summary>
        public static string? MissingDisplayReason()
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            {
                return null;
            }

            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
                !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                return null;
            }

            return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run the game on a desktop, or under a virtual one (xvfb-run -a).";
        }
    }
}
