using Balancy.Models;
using Dravo.Events;
using Dravo.MergeEngine.Profile.AdTokens;
using Dravo.MergeEngine.Profile.Items;
using Dravo.MergeEngine.Profile.Shop;
using Dravo.Tools.Log;
using static Dravo.MergeEngine.MergeEngineEvents.MergeItemEvents;

namespace Dravo.MergeEngine;

/// <summary>
/// A generator of weighted random items. It holds up to MaxSpawns spawns; below that it recharges ChargeSpawns per
/// ChargeTime of real time (faster while a speed-up booster runs). A scripted sequence of next items goes first.
/// </summary>
public sealed class SpawnItemsFeature : GeneratorFeature
{
    private readonly ItemFeatureSpawnItems _model;

    public SpawnItemsFeature(MergeItem item, ItemFeatureSpawnItems model, int index)
        : base(item, model, index)
    {
        _model = model;
    }

    public new ItemFeatureSpawnItems Model => _model;

    public override bool NeedsTick => _model.ChargeTime > 0 || _model.AutoSpawn;

    public bool IsInitialCooldown => State?.IsInitialCd ?? false;

    /// <summary>The generator is waiting for spawns (or for its first use).</summary>
    public bool IsRecharging => State is { } state && _model.ChargeTime > 0 && (state.IsInitialCd || state.AvailableSpawns < _model.MaxSpawns);

    /// <summary>Seconds until the running recharge grants spawns; 0 when not recharging.</summary>
    public float RemainingCooldown => IsRecharging ? Math.Max(0, _model.ChargeTime - State!.PassedTime) : 0;

    /// <summary>What skipping the running recharge costs, in the items configuration's skip resource.</summary>
    public int SkipPrice => _model.SkipPrice > 0 ? _model.SkipPrice : Math.Max(1, (int)Math.Ceiling(RemainingCooldown / 60f));

    protected override bool HasSpawnItems => _model.SpawnItems.Count > 0;

    protected override bool IsFreeSpawn => _model.FreeSpawn;

    public override bool CanActivate() => IsUsable && !_model.AutoSpawn && State is { IsInitialCd: false, AvailableSpawns: > 0 };

    public override void SpawnTo(CellPoint cell)
    {
        var state = State!;
        var next = PickNextItem();
        if (next == null)
        {
            return;
        }

        var wasFull = state.AvailableSpawns >= _model.MaxSpawns;
        Space.SpawnItem(next.Id, ItemModifierType.None, Item.Cell, cell);
        if (state.AvailableSpawns >= 1)
        {
            state.UsedCount++;
            state.AvailableSpawns--;
        }

        if (wasFull && IsRecharging)
        {
            // A panel that shows the generator switches to its cooldown.
            EventsController.Fire(new ItemSelectedEvent(Item));
        }

        if (state.AvailableSpawns <= 0)
        {
            var chain = Item.Info.Chain.UnnyId;
            if (IsScriptedWithoutTimer(chain))
            {
                // The scripted sequence must not wait for a recharge.
                state.AvailableSpawns = _model.MaxSpawns;
                state.PassedTime = 0;
            }
            else
            {
                AfterSpawnCounted(state);
            }
        }

        if (_model.UsesLimit > 0 && state.UsedCount >= _model.UsesLimit && _model.KillAfterUsedUp)
        {
            HandleUsedUp();
        }
    }

    /// <summary>
    /// Skips the running recharge for its price, or by ad: an ad token while the ad-token feature is active,
    /// otherwise a rewarded ad, the skip waiting for the ad's reward. False when nothing runs or the skip cannot be
    /// paid (too few tokens or gems, an ad refused at once); true when skipped, or when its ad is showing.
    /// </summary>
    public bool SkipCooldown(bool byAd = false)
    {
        if (!IsRecharging || !Item.IsOnBoard)
        {
            return false;
        }

        if (byAd)
        {
            return SkipByAd();
        }

        return PurchasesManager.Instance.TryPurchase(this, "skip", ItemsConfig.SkipCooldownPriceResource, SkipPrice, ResourceChangeReason.SkipCooldown, FinishCooldown)
            == PurchaseResult.Bought;
    }

    private bool SkipByAd()
    {
        if (MergeEngineServices.AdTokens is { IsAdTokensActive: true })
        {
            return AdTokensManager.TrySpendForAd(this, "skip", ResourceChangeReason.SkipCooldown, FinishCooldown);
        }

        if (MergeEngineServices.PlacementAds is not { } ads)
        {
            Log.Error(this, "No rewarded ads in this run");
            return false;
        }

        var refused = false;
        ads.ShowRewardedAd(AdPlacementId.SkipCooldown, OnSkipAdRewarded, _ => refused = true);
        return !refused;
    }

    private void OnSkipAdRewarded()
    {
        if (IsRecharging && Item.IsOnBoard)
        {
            FinishCooldown();
        }
        else
        {
            Log.Warning(this, "The generator needs no skip any more");
        }
    }

    /// <summary>Ends the running recharge at once (paid skip or booster), then fires <see cref="SpawnerRechargedEvent"/>.</summary>
    public void FinishCooldown()
    {
        var state = State!;
        if (state.IsInitialCd)
        {
            state.IsInitialCd = false;
        }
        else
        {
            state.AvailableSpawns = Math.Min(_model.MaxSpawns, state.AvailableSpawns + _model.ChargeSpawns);
        }

        state.PassedTime = 0;
        EventsController.Fire(default(SpawnerRechargedEvent));
    }

    /// <summary>Moves the running recharge forward by some seconds (a cooldown reducer).</summary>
    public void ReduceCooldown(float seconds)
    {
        if (IsRecharging && seconds > 0)
        {
            Charge(seconds);
        }
    }

    public override void Tick(float deltaRealTime)
    {
        if (!Item.IsOnBoard)
        {
            return;
        }

        if (IsRecharging)
        {
            Charge(deltaRealTime * Space.CooldownSpeed);
        }

        if (_model.AutoSpawn && IsUsable && State is { IsInitialCd: false, AvailableSpawns: > 0 } && HasSpawnItems && Space.FindFreeCell(Item.Cell, out var cell))
        {
            SpawnTo(cell);
        }
    }

    public override ItemFeatureStateProfile CreateDefaultState() => new()
    {
        Type = ItemFeatureType.SpawnItems,
        AvailableSpawns = _model.StartWithCooldown ? 0 : _model.MaxSpawns,
        IsInitialCd = _model.StartWithCooldown && _model.ChargeTime > 0,
    };

    public override ItemFeatureStateProfile MergeState(ItemFeatureBase model, ItemFeatureStateProfile? dragged, ItemFeatureStateProfile? target)
    {
        var merged = CreateDefaultState();
        if (dragged == null)
        {
            return merged;
        }

        target ??= CreateDefaultState();
        merged.AvailableSpawns = dragged.AvailableSpawns + target.AvailableSpawns;
        merged.UsedCount = Math.Max(dragged.UsedCount, target.UsedCount);
        merged.PassedTime = Math.Max(dragged.PassedTime, target.PassedTime);
        merged.IsInitialCd = dragged.IsInitialCd && target.IsInitialCd;
        return merged;
    }

    /// <summary>Spawns within 0..MaxSpawns, uses below the limit, a recharge within one charge time.</summary>
    public override bool ClampState(ItemFeatureStateProfile state)
    {
        var before = (state.AvailableSpawns, state.UsedCount, state.PassedTime, state.IsInitialCd);
        state.AvailableSpawns = Math.Clamp(state.AvailableSpawns, 0, Math.Max(0, _model.MaxSpawns));
        var usedMax = _model.UsesLimit > 0 && _model.KillAfterUsedUp ? _model.UsesLimit - 1 : int.MaxValue;
        state.UsedCount = Math.Clamp(state.UsedCount, 0, Math.Max(0, usedMax));
        var charge = Math.Max(0, _model.ChargeTime);
        state.PassedTime = float.IsFinite(state.PassedTime) ? Math.Clamp(state.PassedTime, 0, charge) : 0;
        state.IsInitialCd &= charge > 0;
        if (state.AvailableSpawns >= _model.MaxSpawns && !state.IsInitialCd)
        {
            state.PassedTime = 0;
        }

        return before != (state.AvailableSpawns, state.UsedCount, state.PassedTime, state.IsInitialCd);
    }

    private void Charge(double seconds)
    {
        var state = State!;
        var chargeTime = _model.ChargeTime;
        var passed = state.PassedTime + seconds;
        if (passed < chargeTime)
        {
            state.PassedTime = (float)passed;
            return;
        }

        if (state.IsInitialCd)
        {
            state.IsInitialCd = false;
            state.PassedTime = 0;
        }
        else
        {
            // Whole charges at once, so a long time away costs one step.
            var charges = Math.Floor(passed / chargeTime);
            var added = (long)Math.Min(int.MaxValue, charges * _model.ChargeSpawns);
            state.AvailableSpawns = (int)Math.Min(_model.MaxSpawns, state.AvailableSpawns + added);
            state.PassedTime = state.AvailableSpawns >= _model.MaxSpawns ? 0 : (float)(passed - (charges * chargeTime));
        }

        EventsController.Fire(new SpawnerChargeProgressEvent(Item));
    }

    private ItemInfo? PickNextItem()
    {
        var items = MergeEngineServices.Items;
        while (items.TryTakeSpawnerNextItem(Item.Info.Chain.UnnyId, out var scriptedId))
        {
            if (ItemInfo.Get(scriptedId) is { } scripted)
            {
                return scripted;
            }
        }

        var total = 0;
        foreach (var weighted in _model.SpawnItems)
        {
            total += Math.Max(0, weighted.Weight);
        }

        if (total <= 0)
        {
            return ItemInfo.Get(_model.SpawnItems[0].Item);
        }

        var roll = MergeEngineServices.Random.Next(total);
        foreach (var weighted in _model.SpawnItems)
        {
            roll -= Math.Max(0, weighted.Weight);
            if (roll < 0)
            {
                return ItemInfo.Get(weighted.Item);
            }
        }

        return ItemInfo.Get(_model.SpawnItems[^1].Item);
    }

    private bool IsScriptedWithoutTimer(string chainId)
    {
        if (MergeEngineServices.Items.SpawnSequenceBySpawnerCount(chainId) <= 0)
        {
            return false;
        }

        foreach (var chain in ItemsConfig.SkipTimerWithSpwanSequence)
        {
            if (chain.UnnyId == chainId)
            {
                return true;
            }
        }

        return false;
    }

    protected override ItemInfo? GetItemLeftBehind()
    {
        if (_model.PostMortemItem != null)
        {
            return ItemInfo.Get(_model.PostMortemItem);
        }

        return _model.AutoSpawn && AvailableSpawns > 0 ? PickNextItem() : null;
    }
}
