using Hearthline.Engine.Diagnostics;

namespace DefaultNamespace;

public static partial class LorvaneAnalytics
{
    /// <summary>The level is passed (or restarted from the debug menu): the level's structure count starts again at 0, the table is emptied, and "reset_upgrade" is sent.</summary>
    public static void LevelComplete(int levelID)
    {
        StructuresBought = 0;
        Log.Info("LevelComplete");
        ReportEvent("reset_upgrade", null, true);
        structuresInfoBuStructureNumber.Clear();
        SaveStructsDict();
    }

    /// <summary>A resource extraction point became enabled; a zone reported before is logged and not reported again.</summary>
    public static void ZoneCleared(int levelID, int structureID, string structure_name, StructureCreateReason reason)
    {
        if (structuresInfoBuStructureNumber.ContainsKey(structureID))
        {
            Log.WarningFormat("Zone_Cleared again?:{0}:{1}", levelID, structureID);
            return;
        }

        var parameters = StructureCreated("resources_zone", structureID, reason);
        RecordStructure(structureID);
        SaveStructsDict();
        Log.Info("ZoneCleared");
        ReportEvent("structure_create", parameters, true);
    }

    /// <summary>A station's road was built; a road reported before keeps the counts unchanged but is reported again.</summary>
    public static void RoadBuild(int levelID, int structureID, StructureCreateReason reason)
    {
        var parameters = StructureCreated("road", structureID, reason);
        if (structuresInfoBuStructureNumber.ContainsKey(structureID))
        {
            Log.Warning("tryind add structureID more than one time");
        }
        else
        {
            RecordStructure(structureID);
        }

        SaveStructsDict();
        ReportEvent("structure_create", parameters, true);
    }

    /// <summary>
    /// An upgrade of a structure (an extraction point or a station), with the counts recorded when that structure was
    /// created. A structure the table does not know (upgraded before it was recorded, or after the level's table was
    /// emptied) is reported with the current counts and a warning.
    /// </summary>
    public static void UpgradeSomething(string upgrade_category, string structure_name, string upgrade_name, int cost, int level, int structure_number_at_level)
    {
        if (!structuresInfoBuStructureNumber.TryGetValue(structure_number_at_level, out var counts))
        {
            counts = (StructuresBought, StructuresBoughtGlobal);
            Log.WarningFormat("No structure {0} is recorded for the upgrade '{1}'; it is reported with the current counts.", structure_number_at_level, upgrade_name);
        }

        ReportEvent("upgrade", new OrderedDictionary<string, object>
        {
            ["upgrade_category"] = upgrade_category,
            ["upgrade_name"] = upgrade_name,
            ["upgrade_type"] = "soft",
            ["value"] = cost,
            ["upgrade_level"] = level,
            ["structure_name"] = structure_name,
            ["structure_number"] = structure_number_at_level,
            ["structure_count"] = counts.Item1,
            ["structure_count_global"] = counts.Item2,
        }, false);
    }

    /// <summary>An upgrade of the player ("axe", "pickaxe", "capacity").</summary>
    public static void UpgradePlayer(string upgrade_name, int cost, int level)
        => ReportEvent("upgrade", new OrderedDictionary<string, object>
        {
            ["upgrade_category"] = "player",
            ["upgrade_name"] = upgrade_name,
            ["upgrade_type"] = "soft",
            ["value"] = cost,
            ["upgrade_level"] = level,
        }, false);

    /// <summary>The soft currency changed by <paramref name="value"/> (negative when paid) for an item given by its text id.</summary>
    public static void SoftCurrencyChange(CurrencyChangeCategory reason, int value, string item_id)
    {
        var category = reason.StringName();
        Log.Info("SoftCurrencyChange");
        ReportEvent("soft_currency", new OrderedDictionary<string, object>
        {
            ["category"] = category,
            ["item_id"] = item_id,
            ["value"] = value,
        }, false);
    }

    /// <summary>The soft currency changed by <paramref name="value"/> for an item type; a type without a name is sent as its number.</summary>
    public static void SoftCurrencyChange(CurrencyChangeCategory reason, int value, TypeOfResource type)
        => SoftCurrencyChange(reason, value, ResTypeToItemId(type) ?? ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Whether an ad was available when asked for.</summary>
    public static void AdsAvailability(AdType ad_type, AdsPlacement placement, AdResult result, bool connection)
        => ReportEvent("video_ads_available", AdParameters(ad_type, placement, result, connection), false);

    /// <summary>An ad started.</summary>
    public static void AdsWatchStart(AdType ad_type, AdsPlacement placement, AdResult result, bool connection)
        => ReportEvent("video_ads_started", AdParameters(ad_type, placement, result, connection), false);

    /// <summary>An ad ended.</summary>
    public static void AdsWatchEnd(AdType ad_type, AdsPlacement placement, AdResult result, bool connection)
    {
        var parameters = AdParameters(ad_type, placement, result, connection);
        Log.Info("AdsWatchEnd");
        ReportEvent("video_ads_watch", parameters, false);
    }

    /// <summary>The tutor finished a stage (its zero-based number and its name).</summary>
    public static void TutorStageCompleteEvent(int stageNumber, string stageName)
    {
        Log.Info("TutorStageComplete");
        ReportEvent("tutor_stage_complete", new OrderedDictionary<string, object>
        {
            ["stage_number"] = stageNumber,
            ["stage_name"] = stageName,
        }, false);
    }

    /// <summary>A level was loaded, with the money rounded to the nearest integer: a hook that reports nothing.</summary>
    public static void LevelDataStartEvent(int leveNumberStart, int coinsAmount)
    {
    }

    /// <summary>A level ended: a hook that reports nothing.</summary>
    public static void LevelDataCompleteEvent()
    {
    }

    /// <summary>The item id of an item type: its enumeration name in lower case (Money gives "money"); none for a value without a name.</summary>
    public static string? ResTypeToItemId(TypeOfResource res) => Enum.GetName(res)?.ToLowerInvariant();

    public static string StructureCreateReasonToString(StructureCreateReason reason) => reason switch
    {
        StructureCreateReason.Progress => "progress",
        StructureCreateReason.Buy => "buy",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    /// <summary>The parameters of a created structure, with the counts as they stand before it.</summary>
    private static OrderedDictionary<string, object> StructureCreated(string structureName, int structureID, StructureCreateReason reason)
    {
        var createType = StructureCreateReasonToString(reason);
        return new OrderedDictionary<string, object>
        {
            ["structure_name"] = structureName,
            ["structure_number"] = structureID,
            ["structure_count"] = StructuresBought,
            ["structure_count_global"] = StructuresBoughtGlobal,
            ["create_type"] = createType,
        };
    }

    /// <summary>Records a new structure with the counts before it, then counts it.</summary>
    private static void RecordStructure(int structureID)
    {
        structuresInfoBuStructureNumber[structureID] = (StructuresBought, StructuresBoughtGlobal);
        StructuresBought++;
        StructuresBoughtGlobal++;
    }

    private static OrderedDictionary<string, object> AdParameters(AdType adType, AdsPlacement placement, AdResult result, bool connection)
        => new()
        {
            ["ad_type"] = adType.StringName(),
            ["placement"] = placement.StringName(),
            ["result"] = result.StringName(),
            ["connection"] = connection,
        };
}
