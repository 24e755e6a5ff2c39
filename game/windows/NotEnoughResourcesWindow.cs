/*
 * Shows which resource ran short and, if known, by how much. Setup writes the picture and text
 * from the setup record; the OK button, wired in OnCreated, closes the window.
 */
using Dravo.Events;
using Dravo.MergeEngine.View;
using Dravo.Windows;
using GameEngine;
using Services.LiveOps;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Windows;

/// <summary>Tells the player that a price could not be paid: too little of this resource.</summary>
public sealed class NotEnoughResourcesWindow : Window<NotEnoughResourcesWindowSetup>
{
    public Image? ResourcePicture { get; set; }

    public Text? ResourceText { get; set; }

    public Button? OkButton { get; set; }

    public override void Setup(NotEnoughResourcesWindowSetup setup)
    {
        if (ResourcePicture is not null)
        {
            ResourcePicture.Sprite = ItemSpriteAtlas.Instance.GetResource(setup.Resource);
        }

        if (ResourceText is not null)
        {
            // The resource's name is part of the text key, as in "Resources/Hard", so renaming a
            // resource value also changes the key looked up.
            var name = LiveOpsService.Current.Localize("Resources/" + setup.Resource);
            // The opener passes 0 when the last shortfall concerned another resource; then only
            // the name is shown. In the localized pattern {0} is the amount and {1} the name.
            ResourceText.Value = setup.Missing > 0
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, LiveOpsService.Current.Localize("UI/Missing"), setup.Missing, name)
                : name;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (OkButton is { } ok)
        {
            ok.Clicked += () =>
            {
                EventsController.Fire(new UiEvents.ButtonClickedEvent());
                WindowsManager.Instance.Close<NotEnoughResourcesWindow>();
            };
        }
    }
}
