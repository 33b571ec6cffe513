using Level;
using Railway;
using ResourceManipulation;

namespace Hearthline.Content.Building;

/// <summary>
/// The check that a level's ids are unique: mines, stations and player pads are numbered by their place in the
/// level's lists, and their saved progress is keyed by that number, so an entry listed twice, a player pad left out of
/// the list, or one pad wired to two owners would mix two saves into one. A road and its line keep the segments of the
/// one station that owns them, and a zone of the grid keeps the state of its own points and locks what it guards, so
/// each of those belongs to one owner too.
/// </summary>
public static class LevelIds
{
    public static void Validate(GameLevel level)
    {
        var asset = level.SceneObject.Name;
        Unique(level.extractionPoints, asset, nameof(level.extractionPoints));
        Unique(level.stations, asset, nameof(level.stations));
        Unique(level.upgradeButtons, asset, nameof(level.upgradeButtons));
        foreach (var pad in level.GetComponentsInChildren<PlayerUpgradeButton>(includeInactive: true))
        {
            ContentCheck.That(pad.GetComponentInParent<RoadFromLevel>(includeInactive: true) is not null || level.upgradeButtons.Contains(pad), asset, $"the player pad '{pad.Name}' is not in '{nameof(level.upgradeButtons)}'");
        }

        var owners = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var point in level.extractionPoints)
        {
            OwnedOnce(owners, point.workerUpButton, point.Name, asset);
            OwnedOnce(owners, point.speedUpButton, point.Name, asset);
            if (point is ResourcesTransformPoint mill)
            {
                OwnedOnce(owners, mill.speedUp, mill.Name, asset);
                OwnedOnce(owners, mill.productionUp, mill.Name, asset);
            }
        }

        foreach (var pad in level.upgradeButtons)
        {
            OwnedOnce(owners, pad.upgradeButton, pad.Name, asset);
        }

        foreach (var station in level.stations)
        {
            OwnedOnce(owners, station.upgradeButton, station.Name, asset);
            var road = station.road ?? station.GetComponentInChildren<Road>(includeInactive: true);
            OwnedOnce(owners, road, station.Name, asset);
            OwnedOnce(owners, road?.trainRoad, station.Name, asset);
            OwnedOnce(owners, road?.buyRoadWidget, station.Name, asset);
        }

        if (level.grid is { } grid)
        {
            Unique(grid.squares, asset, $"the grid's {nameof(grid.squares)}");
            foreach (var zone in grid.squares)
            {
                foreach (var guarded in zone.unlockOnCleared)
                {
                    OwnedOnce(owners, guarded, zone.Name, asset);
                }
            }
        }
    }

    private static void Unique<T>(List<T> list, string asset, string what)
        where T : class
    {
        var seen = new HashSet<T>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < list.Count; i++)
        {
            ContentCheck.That(seen.Add(list[i]), asset, $"entry {i} of '{what}' is listed twice, so two of them would share one id");
        }
    }

    private static void OwnedOnce(Dictionary<object, string> owners, object? pad, string owner, string asset)
    {
        if (pad is null)
        {
            return;
        }

        ContentCheck.That(owners.TryAdd(pad, owner), asset, $"'{pad}' is wired to both '{owners.GetValueOrDefault(pad)}' and '{owner}'");
    }
}
