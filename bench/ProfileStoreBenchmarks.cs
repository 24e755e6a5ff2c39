using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Dravo.Profile;
using GameEngine;
using Newtonsoft.Json;

namespace Bench;

/// <summary>
/// Saving and loading a profile of 27 sections and about 1 MB through the store, against a plain Newtonsoft
/// serialize-and-write (and read-and-deserialize) of the same object. The store's save makes the text and hands it
/// to its background writer, which writes two files, each to a temporary file flushed to disk and renamed; measured
/// is what the main thread pays (the text, and the outcomes a frame takes). Its load reads the file and hands every
/// section to its manager. Target: the store within 1.5x of the plain baseline.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ProfileStoreBenchmarks
{
    private const int SectionCount = 27;
    private const int ItemsPerSection = 350;

    private HeadlessHost? _host;
    private ProfileData _data = new();
    private string _plainPath = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        RegisterSectionManagers();
        _data = CreateProfile();
        ProfileController.Instance.ProfileData = _data;
        ProfileController.Instance.Save();
        _plainPath = Path.Combine(_host.DataPath, "plain.json");
        File.WriteAllText(_plainPath, JsonConvert.SerializeObject(_data));
        Console.WriteLine($"// Profile size: {new FileInfo(ProfileController.GetMainProfileFilePath()).Length} bytes, {SectionCount} sections");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>The same work in plain code: the text made once and written to two files, each flushed to disk.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Save")]
    public void PlainSerializeAndWriteTwice()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_data));
        foreach (var path in new[] { _plainPath, _plainPath + ".copy" })
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 81920);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
    }

    /// <summary>The save: the text made, both copies written to temporary files, flushed to disk and renamed, the events raised.</summary>
    [Benchmark]
    [BenchmarkCategory("Save")]
    public bool StoreSave() => ProfileController.Instance.Save();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Load")]
    public BenchDocument PlainReadAndDeserialize() => JsonConvert.DeserializeObject<BenchDocument>(File.ReadAllText(_plainPath))!;

    /// <summary>What start-up does: read the files and set the record, which hands every section to its manager.</summary>
    [Benchmark]
    [BenchmarkCategory("Load")]
    public ProfileData StoreLoad()
    {
        var controller = ProfileController.Instance;
        controller.ProfileData = controller.ReadFromFile();
        return controller.ProfileData;
    }

    /// <summary>One manager per section, as the game registers them before the profile is read.</summary>
    private static void RegisterSectionManagers()
    {
        var create = typeof(ProfileController).GetMethod(nameof(ProfileController.CreateProfileManager))!;
        var slot = typeof(int);
        for (var s = 0; s < SectionCount; s++)
        {
            create.MakeGenericMethod(typeof(BenchSectionManager<>).MakeGenericType(slot)).Invoke(ProfileController.Instance, null);
            slot = typeof(Slot<>).MakeGenericType(slot);
        }
    }

    private static ProfileData CreateProfile()
    {
        var data = new ProfileData { UserId = "bench-user", SessionNumber = 12, GameTime = 123456.75f };
        var random = new Random(7);
        for (var s = 0; s < SectionCount; s++)
        {
            var section = new BenchSection { Name = "Section" + s, Level = s, Unlocked = s % 2 == 0 };
            for (var i = 0; i < ItemsPerSection; i++)
            {
                section.Items.Add(new BenchItem
                {
                    Id = "item_" + s + "_" + i,
                    Amount = random.Next(0, 100_000),
                    Progress = (float)random.NextDouble(),
                    Collected = random.Next(2) == 0,
                    Tags = new List<string> { "tag" + random.Next(10), "tag" + random.Next(10) },
                    Cell = new[] { random.Next(8), random.Next(8) },
                });
            }

            data.Profile["Section" + s] = section;
        }

        return data;
    }

    /// <summary>Makes a distinct manager type per section: the section index is the nesting depth of TSlot.</summary>
    public sealed class BenchSectionManager<TSlot> : ProfileManager<BenchSection>
    {
        public BenchSectionManager()
            : base("Section" + Depth(typeof(TSlot)))
        {
        }

        protected override BenchSection CreateDefaultProfile() => new();

        protected override void OnProfileSet()
        {
        }

        private static int Depth(Type type) => type.IsGenericType ? 1 + Depth(type.GetGenericArguments()[0]) : 0;
    }

    public sealed class Slot<T>
    {
    }

    public sealed class BenchSection : IProfile
    {
        public string Name = "";
        public int Level;
        public bool Unlocked;
        public List<BenchItem> Items = new();
    }

    public sealed class BenchItem : IProfile
    {
        public string Id = "";
        public int Amount;
        public float Progress;
        public bool Collected;
        public List<string> Tags = new();
        public int[] Cell = Array.Empty<int>();
    }

    /// <summary>The same document with typed sections, for the plain baseline's read.</summary>
    public sealed class BenchDocument
    {
        public Dictionary<string, BenchSection> Profile = new();
        public long Version;
        public string? ApplicationVersion;
        public string? UserId;
        public DateTime DateTime;
        public int SessionNumber;
        public float GameTime;
    }
}
