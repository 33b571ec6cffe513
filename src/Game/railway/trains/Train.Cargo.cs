using System.Text.Json;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;

namespace Railway;

public partial class Train
{
    /// <summary>Restores <paramref name="count"/> items of <paramref name="resourceExample"/>, wagon by wagon; what does not fit is not made.</summary>
    public void FillWagons(int count, Resource resourceExample)
    {
        for (var i = 0; i < wagons.Count && (i == 0 || count > 0); i++)
        {
            var wagon = wagons[i];
            wagon.Storager.SetExampleResource(resourceExample);
            var n = Math.Clamp(count, 0, maxCountRef.Value);
            for (var k = 0; k < n; k++)
            {
                HandOver(resourceExample, wagon);
            }

            count -= n;
        }
    }

    /// <summary>Restores one item of each of <paramref name="types"/>, wagon by wagon in order; what does not fit is not made. Takes the used types off the list.</summary>
    public void FillWagons(List<TypeOfResource> types, ResourcesInfo info)
    {
        for (var i = 0; i < wagons.Count && (i == 0 || types.Count > 0); i++)
        {
            var wagon = wagons[i];
            var n = Math.Clamp(types.Count, 0, maxCountRef.Value);
            for (var k = 0; k < n; k++)
            {
                var template = info.GetResource(types[k]);
                wagon.Storager.SetExampleResource(template);
                HandOver(template, wagon);
            }

            types.RemoveRange(0, n);
        }
    }

    /// <summary>The item types the wagons hold, wagon by wagon in list order, without empty entries.</summary>
    public List<TypeOfResource> GetResourcesList()
    {
        var list = new List<TypeOfResource>();
        foreach (var wagon in wagons)
        {
            foreach (var item in wagon.resources.DBGCollection)
            {
                if (EngineObject.IsAlive(item) && item.type != TypeOfResource.Empty)
                {
                    list.Add(item.type);
                }
            }
        }

        return list;
    }

    /// <summary>The saved cargo: by type when the record lists types, else by count.</summary>
    private void RestoreCargo(string? specials, int count, ResourcesInfo? info)
    {
        if (string.IsNullOrEmpty(specials))
        {
            if (example is not null)
            {
                FillWagons(count, example);
            }

            return;
        }

        if (info is null)
        {
            return;
        }

        List<TypeOfResource> types;
        try
        {
            types = [.. (JsonSerializer.Deserialize<int[]>(specials) ?? []).Select(static t => (TypeOfResource)t)];
        }
        catch (JsonException)
        {
            // A damaged record loses its cargo, not the train.
            Log.Warning("The saved cargo of the train cannot be read; its wagons start empty.", this);
            return;
        }

        FillWagons(types, info);
    }

    private static void HandOver(Resource template, Wagon wagon)
    {
        var item = EngineObject.Instantiate(template, wagon.Storager.StaticPosition(wagon.resources.Count), System.Numerics.Quaternion.Identity);
        item.ChangeOwnerImmediate(wagon.MyOwnerData);
    }
}
