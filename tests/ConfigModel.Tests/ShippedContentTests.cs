/*
 * Checks the content that ships with the game, not samples: the constructor starts a
 * LiveOpsService on the packaged resources and loads its documents into a registry, anew for each
 * test. The tests then look for load errors, unresolved references, the minimum content that play
 * relies on, the walking of merge chains and missing texts. A failure here therefore usually
 * points at a content edit, or at a model or enumeration that grew without matching content.
 */
using System.Collections;
using System.Reflection;
using Balancy.DataEditor;
using Balancy.Models;
using GameEngine;
using Services.LiveOps;

namespace ConfigModel.Tests;

public sealed class ShippedContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LiveOpsService _service;
    private readonly ConfigRegistry _registry;

    public ShippedContentTests()
    {
        // The order matters: the root must be known before the service starts, and Documents is
        // empty until it has started.
        PackagedResources.RootPath = RepoResources.Root;
        _service = new LiveOpsService(new PackagedContentSource(), () => _host.DataPath);
        _service.Start(new LiveOpsStartOptions());
        _registry = ConfigLoader.Load(_service.Documents.Select(d => new ConfigDocument(d.Name, d.Text)));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ShippedContentLoadsWithoutErrors()
    {
        Assert.Equal(LiveOpsStatus.Started, _service.Status);
        Assert.Empty(_registry.Errors);
        // Document names must be unique, since load errors identify a document by its name alone.
        Assert.Equal(_service.Documents.Count, _service.Documents.Select(d => d.Name).Distinct().Count());
    }

    [Fact]
    public void EveryReferenceResolvesToARecordOfTheRegistry()
    {
        var all = _registry.GetAll<BaseModel>();
        Assert.NotEmpty(all);
        foreach (var record in all)
        {
            Assert.Same(record, _registry.Get<BaseModel>(record.UnnyId));
            // Each record gets its own visited set, compared by reference, so two elements with
            // equal values are both checked.
            CheckReferences(record, record.UnnyId, new HashSet<object>(ReferenceEqualityComparer.Instance));
        }
    }

    [Fact]
    public void ContentHasTheSetTheBoardPlaysOn()
    {
        var chains = _registry.GetAll<MergeChain>();
        // At least three chains must have four levels or more.
        Assert.True(chains.Count(c => c.MaxLevel >= 4) >= 3, "a few merge chains of several levels");

        var generators = _registry.GetAll<Item>().Where(i => i.Features.OfType<ItemFeatureSpawnItems>().Any()).ToList();
        Assert.NotEmpty(generators);
        // Single also demands that a generator has exactly one spawn feature.
        Assert.All(generators, g => Assert.All(g.Features.OfType<ItemFeatureSpawnItems>().Single().SpawnItems, s => Assert.NotNull(s.Item)));

        var tasks = _registry.GetAll<Balancy.Models.Task>();
        Assert.True(tasks.Count >= 3);
        Assert.All(tasks, t => Assert.NotEmpty(t.Rewards));

        // A new ResourceType member fails here until the content defines exactly one resource of
        // that type.
        foreach (var type in Enum.GetValues<ResourceType>().Where(t => t != ResourceType.None))
        {
            Assert.Single(_registry.GetAll<Resource>(), r => r.Type == type);
        }

        Assert.NotNull(_registry.GetSingle<ItemsConfig>());
        Assert.NotNull(_registry.GetSingle<BubblesConfig>()?.CompensationItem);
    }

    [Fact]
    public void ChainsAreWalkedLevelByLevel()
    {
        foreach (var chain in _registry.GetAll<MergeChain>())
        {
            // Levels count from 1. With MaxLevel 2, level 1 leads to the item of level 2, and at
            // level 2 both GetItem(3) and GetNextLevel must be null, which Same accepts as equal.
            // Level 0 and MaxLevel + 1 are the first values outside the range.
            for (var level = 1; level <= chain.MaxLevel; level++)
            {
                var item = _registry.GetItem(chain.UnnyId, level)!;
                Assert.Same(chain, item.Chain);
                Assert.Equal(level, item.Level);
                Assert.Same(chain.GetItem(level + 1), _registry.GetNextLevel(item));
            }

            Assert.Null(_registry.GetNextLevel(chain.Items[^1]));
            Assert.Null(_registry.GetItem(chain.UnnyId, chain.MaxLevel + 1));
            Assert.Null(_registry.GetItem(chain.UnnyId, 0));
        }
    }

    [Fact]
    public void EveryTextKeyOfTheContentAndTheGameHasAText()
    {
        // Gathers text keys from three sources: fields of the records, fixed keys, and keys built
        // from enumeration names, such as "Resources/Energy". Adding a member to one of these
        // enumerations, or a new record with a text field, thus requires a text too.
        var keys = _registry.GetAll<Item>().Select(i => i.NameLoc)
            .Concat(_registry.GetAll<Resource>().Select(r => r.NameLoc))
            .Concat(_registry.GetAll<Balancy.Models.Task>().Select(t => t.NameLoc))
            .Concat(_registry.GetAll<ParkArea>().SelectMany(a => new[] { a.LocHeader, a.LocDescription }))
            .Concat(_registry.GetAll<ShopOfferItem>().Select(o => o.NameLoc))
            .Concat(_registry.GetAll<ShopDailyDeal>().Select(d => d.NameLoc))
            .Concat(_registry.GetAll<ShopBox>().Select(b => b.NameLoc))
            .Concat(_registry.GetAll<ShopCatalogItem>().Select(i => i.NameLoc))
            .Concat(_registry.GetAll<InteractiveEventConfig>().Select(e => e.NameLoc))
            .Concat(_registry.GetAll<LocationEventConfig>().Select(e => e.DescriptionLoc))
            .Concat(_registry.GetAll<LocationEventShopItem>().Select(i => i.NameLoc))
            .Concat(_registry.GetAll<BattlePassConfig>().Select(p => p.NameLoc))
            .Concat(new[] { "Time/S", "Time/M", "Time/H", "Time/D", "UI/Left", "UI/OutOfStock", "Field/Sell", "Tooltips/DecorationAlreadyInPlace" })
            .Concat(Enum.GetNames<ConsumeInabilityType>().Where(n => n != nameof(ConsumeInabilityType.None)).Select(n => "Tooltips/" + n))
            .Concat(Enum.GetNames<ResourceType>().Where(n => n != nameof(ResourceType.None)).Select(n => "Resources/" + n));
        // Collected into a list so that a failure shows the missing keys together.
        var missing = keys.Where(k => !_service.HasText(k)).ToList();
        Assert.Empty(missing);
    }

    // Walks the public properties of a record and its inline elements; every record it reaches must be
    // the registry's own object for that id.
    private void CheckReferences(object element, string path, HashSet<object> seen)
    {
        // An element already visited ends the walk, which keeps cycles between inline elements
        // from recursing forever.
        if (!seen.Add(element))
        {
            return;
        }

        foreach (var property in element.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An indexer needs arguments, so GetValue without them would throw.
            if (property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            var value = property.GetValue(element);
            var where = path + "." + property.Name;
            // A resolved reference is recognized by its type, a BaseModel, together with
            // JsonIgnore: the object is filled in after reading, not taken from the JSON.
            if (typeof(BaseModel).IsAssignableFrom(property.PropertyType) && property.GetCustomAttribute<Newtonsoft.Json.JsonIgnoreAttribute>() != null)
            {
                // Null is allowed only if both hold: a string property with the same name plus
                // "Id" stands beside it, and the reference is declared nullable. For a property
                // Item, that partner would be ItemId.
                var isOptional = element.GetType().GetProperty(property.Name + "Id")?.PropertyType == typeof(string)
                    && new NullabilityInfoContext().Create(property).ReadState == NullabilityState.Nullable;
                if (value == null)
                {
                    Assert.True(isOptional, where + " is not resolved");
                    continue;
                }
            }

            // The order of the cases matters. A referenced record is only compared with the
            // registry and not entered, because the caller's loop visits each record itself;
            // inline elements have no entry of their own and are walked from here.
            switch (value)
            {
                case BaseModel model when !ReferenceEquals(model, element):
                    Assert.Same(model, _registry.Get<BaseModel>(model.UnnyId));
                    break;
                case ModelElement inline:
                    CheckReferences(inline, where, seen);
                    break;
                // A string is enumerable too and is excluded, or its characters would be treated
                // as entries.
                case IEnumerable list and not string:
                    var i = 0;
                    foreach (var entry in list)
                    {
                        // A null entry would be a reference that was lost while loading.
                        Assert.NotNull(entry);
                        if (entry is BaseModel listed)
                        {
                            Assert.Same(listed, _registry.Get<BaseModel>(listed.UnnyId));
                        }
                        else if (entry is ModelElement part)
                        {
                            // The index keeps the path exact: the first feature of "g1" is
                            // reported as "g1.Features[0]".
                            CheckReferences(part, $"{where}[{i}]", seen);
                        }

                        i++;
                    }

                    break;
            }
        }
    }
}
