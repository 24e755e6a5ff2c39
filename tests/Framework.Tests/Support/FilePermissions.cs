using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Framework.Tests.Support;

/// <summary>
/// Runs file code on the calling thread as an ordinary user, so that file modes are enforced also when the tests
/// run as the super-user (who passes every permission check). Linux only: the file-system user id is per thread.
/// </summary>
[SupportedOSPlatform("linux")]
public static class FilePermissions
{
    private const uint Nobody = 65534;

    public static void AsOrdinaryUser(Action action)
    {
        if (geteuid() != 0)
        {
            action();
            return;
        }

        setfsgid(Nobody);
        setfsuid(Nobody);
        try
        {
            action();
        }
        finally
        {
            setfsuid(0);
            setfsgid(0);
        }
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern int setfsuid(uint fsuid);

    [DllImport("libc")]
    private static extern int setfsgid(uint fsgid);
}
