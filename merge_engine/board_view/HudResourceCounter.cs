using System.Numerics;
using Balancy.Models;
using Dravo.Events;
using Dravo.Projectiles;
using Dravo.Tools;
using GameEngine;
using static Dravo.MergeEngine.MergeEngineEvents.ResourceEvents;

namespace Dravo.MergeEngine.View;

/// <summary>
/// A HUD counter of one resource, and the landing place of that resource's flying icons. It follows the amount,
/// except while icons are on their way to it (it shows the new amount as they land, with a pulse) and while a
/// <see cref="ResourceCounterRefreshToggledEvent"/> froze it. Its button asks for more of the resource.
/// </summary>
public sealed class HudResourceCounter : ProjectileCollector
{
    private readonly DisposableBag _subscriptions = new();
    private int _shown = int.MinValue;
    private bool _frozen;
    private Tween? _pulse;

    public ResourceType Resource { get; set; }

    public Text? AmountText { get; set; }

    /// <summary>The picture that pulses when an icon lands; icons fly to its centre.</summary>
    public SceneObject? Icon { get; set; }

    public Button? Button { get; set; }

    public override string ProjectileSystemId => ResourceProjectilesEmitter.SystemId(Resource);

    public override Vector3 CollectingPosition => new(UiRects.CanvasRect(Icon ?? SceneObject).Center, 0);

    /// <summary>The amount the counter shows.</summary>
    public int ShownAmount => _shown;

    private static int CurrentAmount(ResourceType resource) => MergeEngineServices.Resources?.GetAmount(resource) ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventsController.Subscribe<ResourceCounterRefreshToggledEvent>(this, OnRefreshToggled, _subscriptions);
        if (Button is { } button)
        {
            button.Clicked += OnClicked;
        }

        Show(CurrentAmount(Resource));
    }

    protected override void OnDestroyed()
    {
        _subscriptions.Dispose();
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (!_frozen && ActiveProjectilesCount <= 0)
        {
            Show(CurrentAmount(Resource));
        }
    }

    protected override void PrepareCollecting()
    {
    }

    protected override void HandleCollect(IProjectile projectile)
    {
        if (!_frozen)
        {
            Show(CurrentAmount(Resource));
        }

        Pulse();
        (projectile as ResourceProjectile)?.HandleArrival();
        EventsController.Fire(new ResourceProjectileCollectedEvent(Resource));
    }

    protected override void FinishCollecting()
    {
        if (!_frozen)
        {
            Show(CurrentAmount(Resource));
        }
    }

    private void Show(int amount)
    {
        if (amount == _shown)
        {
            return;
        }

        _shown = amount;
        if (AmountText is { } text)
        {
            text.Value = CachedTexts.Count(amount);
        }
    }

    private void Pulse()
    {
        if (Icon is not { } icon)
        {
            return;
        }

        _pulse?.Kill(complete: false);
        icon.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        _pulse = Tweens.Scale(icon.Transform, Vector3.One, 0.2f).WithEasing(Easing.OutQuad).BoundTo(icon);
    }

    private void OnRefreshToggled(ResourceCounterRefreshToggledEvent e)
    {
        if (e.resource != Resource)
        {
            return;
        }

        _frozen = e.isFrozen;
        if (!_frozen)
        {
            Show(CurrentAmount(Resource));
        }
    }

    private void OnClicked()
    {
        EventsController.Fire(new GetMoreResourceRequestedEvent(Resource));
    }
}
