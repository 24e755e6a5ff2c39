namespace Services.Store;

/// <summary>The store's in-app review: asks the store to show its own rating flow over the game.</summary>
public interface IInAppReview
{
    void LaunchReviewFlow();
}
