/*
 * Gives the boxes, draw histories, counters and selected box plain, serializable shapes, with
 * BlindBoxBackupData gathering all four into one record. Being separate from the live
 * PlayerBlindBoxData, the history has to be converted both ways.
 */
namespace Ombrel;

// The saved forms. A dictionary is stored as a list of key and value pairs.

public sealed class BlindBoxConfigsWrapper
{
    public List<BlindBoxConfig> configs = [];
}

public sealed class PlayerBlindBoxDataWrapper
{
    public List<PlayerBlindBoxDataEntry> entries = [];
}

public sealed class PlayerBlindBoxDataEntry
{
    public string key = "";
    public SerializablePlayerBlindBoxData? value;
}

public sealed class SerializablePlayerBlindBoxData
{
    public string boxId = "";
    public int totalDrawCount;
    public List<OwnedItemEntry> ownedItems = [];
    /// <summary>
    /// Text here but a DateTime in PlayerBlindBoxData, so saving and loading must agree on one
    /// format.
    /// </summary>
    public string lastDrawTime = "";
}

public sealed class OwnedItemEntry
{
    public string key = "";
    public int value;
}

public sealed class TotalDrawCountsWrapper
{
    public List<TotalDrawCountEntry> entries = [];
}

public sealed class TotalDrawCountEntry
{
    public string key = "";
    public int value;
}

public sealed class BlindBoxBackupData
{
    public List<BlindBoxConfig> configs = [];
    public List<PlayerBlindBoxDataEntry> playerData = [];
    public List<TotalDrawCountEntry> totalDrawCounts = [];
    public string currentSelectedBoxId = "";
    public string backupTime = "";
}
