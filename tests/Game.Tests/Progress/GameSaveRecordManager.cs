/*
 * Supplies a concrete profile manager for `GameSaveRecord` that starts from an empty record and
 * counts its `OnStart` calls in `Starts`.
 */
using Dravo.Profile;

namespace Game.Tests.Progress;

public sealed class GameSaveRecordManager : ProfileManager<GameSaveRecord>
{
    public GameSaveRecordManager()
        : base("GameSaveRecord")
    {
    }

    public int Starts { get; private set; }

    protected override GameSaveRecord CreateDefaultProfile() => new();

    protected override void OnProfileSet()
    {
    }

    protected override void OnStart() => Starts++;
}
