using Balancy.Models;
using Dravo.Tools.Log;

namespace Dravo.MergeEngine.Profile.ContentLocks;

/// <summary>Placeholder of the content-locks section until progress provides it: it only logs.</summary>
public class ContentLocksManager
{
    public virtual void UnlockContent(ContentId content)
    {
        Log.Info(this, "UnlockContent " + content);
    }
}
