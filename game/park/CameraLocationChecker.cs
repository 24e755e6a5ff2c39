using System.Numerics;
using Balancy.DataEditor;
using Balancy.Models;
using Dravo.Events;
using Dravo.Tools.Log;
using Dravo.Tools.ObjectsHolder;
using Game.Scripts.Progress;
using GameEngine;
using static Game.Scripts.Events.GameEvents;

namespace Game.Scripts.Park;

/// <summary>
/// Tells which park area is under the centre of the camera: each area's page carries the id of its configured area
/// ("Location3"). When the centre enters another page, the area becomes the current one and
/// <see cref="CameraLocationEvents.CameraLocationChangedEvent"/> is fired. A page whose id names no configured area
/// is logged once and changes nothing.
/// </summary>
public sealed class CameraLocationChecker : Component
{
    private readonly Dictionary<string, ParkArea> _areas = new(StringComparer.Ordinal);
    private readonly List<(SceneObject Page, RectangleF Rect)> _pages = new();
    private string? _lastName;

    /// <summary>The area the camera looks at, shared by every checker of the run; null before the first check.</summary>
    public static ParkArea? GetCurrentArea() => GameServices.CurrentParkArea;

    /// <summary>A page of the park and its rectangle in content units.</summary>
    public void AddPage(SceneObject page, RectangleF contentRect) => _pages.Add((page, contentRect));

    public void CheckLocation()
    {
        if (GetComponent<CameraMoveController>() is not { } camera)
        {
            return;
        }

        var hit = PageAt(camera.Centre);
        if (hit is null || string.IsNullOrEmpty(hit.Name) || hit.Name == _lastName || hit.GetComponent<ObjectId>() is not { } objectId)
        {
            return;
        }

        _lastName = hit.Name;
        if (_areas.Count == 0)
        {
            MapAreas();
        }

        if (_areas.TryGetValue(objectId.Id, out var area))
        {
            GameServices.CurrentParkArea = area;
            EventsController.Fire(new CameraLocationEvents.CameraLocationChangedEvent(area));
        }
        else
        {
            Log.Error(this, "There is no area with id: \"" + objectId.Id + "\"");
        }
    }

    protected override void OnCreated() => MapAreas();

    private void MapAreas()
    {
        foreach (var area in ConfigRegistry.Current.GetAll<ParkArea>())
        {
            _areas[area.AreaId.ToString()] = area;
        }
    }

    private SceneObject? PageAt(Vector2 point)
    {
        foreach (var (page, rect) in _pages)
        {
            if (!page.IsDestroyed && rect.Contains(point))
            {
                return page;
            }
        }

        return null;
    }
}
