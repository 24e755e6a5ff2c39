/*
 * Saves the ids of active cutscenes and of completed ones.
 */
using Dravo.Profile;

namespace Dravo.MergeEngine.Profile.Cutscenes;

public sealed class CutscenesProfile : IProfile
{
    public List<string> ActiveCutscenes = new();
    public List<string> CompletedCutscenes = new();
}
