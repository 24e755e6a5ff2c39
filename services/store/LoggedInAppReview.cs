using Dravo.Tools.Log;

namespace Services.Store;

/// <summary>The desktop's in-app review: there is no store to ask, so the request is only logged.</summary>
public sealed class LoggedInAppReview : IInAppReview
{
    public const string RequestLine = "In-app review requested; there is no store on this desktop to show it";

    public void LaunchReviewFlow() => Log.Info(this, RequestLine);
}
