/*
 * Drives LiveOpsService through its start states (before start, started, failed, held) and checks
 * the documents, texts and user id it offers in each. NewService builds every service on the data
 * folder of the test's host, so two services in one test share only what is on disk. The Faults
 * object of a service makes its start fail or wait on demand.
 */
using GameEngine;
using Services.LiveOps;

namespace ConfigModel.Tests;

public sealed class LiveOpsServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LiveOpsServiceTests()
    {
        // Set before any service starts, because the content is read from under this root.
        PackagedResources.RootPath = RepoResources.Root;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StartsInOfflineModeAndServesTheShippedDocumentsAndTexts()
    {
        var service = NewService();
        LiveOpsStartResult? result = null;

        Assert.Empty(service.Documents);
        // The result is read on the next lines, so the callback has to run before Start returns.
        service.Start(new LiveOpsStartOptions(), r => result = r);

        Assert.True(result!.Success);
        Assert.True(service.IsOfflineMode);
        Assert.Equal(LiveOpsStatus.Started, service.Status);
        Assert.Contains(service.Documents, d => d.Name == "Items");
        Assert.Equal("s", service.Localize("Time/S"));
        // A key without a text comes back unchanged.
        Assert.Equal("No/SuchKey", service.Localize("No/SuchKey"));
    }

    [Fact]
    public void InjectedFailureLeavesNoDocumentsAndALaterStartSucceeds()
    {
        var service = NewService();
        // The fault works once: the second Start below succeeds without clearing it.
        service.Faults.FailNextStartWith = "server unreachable";
        LiveOpsStartResult? result = null;

        service.Start(new LiveOpsStartOptions(), r => result = r);

        Assert.False(result!.Success);
        Assert.Equal("server unreachable", result.Error);
        Assert.Equal(LiveOpsStatus.Failed, service.Status);
        Assert.Empty(service.Documents);
        // After a failed start no texts are loaded either, so the key itself returns instead of
        // "s".
        Assert.Equal("Time/S", service.Localize("Time/S"));

        service.Start(new LiveOpsStartOptions(), r => result = r);
        Assert.True(result.Success);
        Assert.NotEmpty(service.Documents);
    }

    [Fact]
    public void HeldStartCompletesOnlyWhenReleasedAndTellsEveryCaller()
    {
        var service = NewService();
        service.Faults.HoldStart = true;
        var completions = 0;

        service.Start(new LiveOpsStartOptions(), _ => completions++);
        // A start during a pending one joins it, and the release calls both callbacks.
        service.Start(new LiveOpsStartOptions(), _ => completions++);

        Assert.Equal(0, completions);
        Assert.Equal(LiveOpsStatus.Starting, service.Status);
        service.Faults.ReleaseHeldStart();
        Assert.Equal(2, completions);
        Assert.Equal(LiveOpsStatus.Started, service.Status);

        // Once started, a further call completes at once.
        service.Start(new LiveOpsStartOptions(), _ => completions++);
        Assert.Equal(3, completions);
    }

    [Fact]
    public void UserIdIsCreatedOnceAndKeptAcrossRuns()
    {
        var first = NewService().UniqueUserId;

        Assert.Equal(32, first.Length);
        // A second service can know the id only from the file.
        Assert.Equal(first, NewService().UniqueUserId);

        var path = Path.Combine(_host.DataPath, "LiveOps", "user-id");
        // Invalid file content is replaced by a new id, which is written back.
        File.WriteAllText(path, "not an id");
        var replaced = NewService().UniqueUserId;
        Assert.NotEqual(first, replaced);
        Assert.Equal(replaced, File.ReadAllText(path));
    }

    private LiveOpsService NewService() => new(new PackagedContentSource(), () => _host.DataPath);
}
