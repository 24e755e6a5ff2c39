/*
 * Saves the ids of the contents the player has unlocked.
 */
using Balancy.Models;
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.ContentLocks;

public sealed class ContentLocksProfile : IProfile
{
    public List<ContentId> UnlockedContents = new();
}
