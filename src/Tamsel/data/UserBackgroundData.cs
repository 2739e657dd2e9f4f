/*
 * Stands for a background the player owns, saved as its id alone. The id is also the Id of a
 * stage, and the Japanese name is taken from the first row of that stage's area, so both the stage
 * and area tables must be loaded to read it.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

public sealed class UserBackgroundData
{
    // An entry stored without its id reads as background 1.
    public UserBackgroundData()
    {
        _backgroundId = 1;
    }

    public UserBackgroundData(int backgroundId)
    {
        _backgroundId = backgroundId;
    }

    [JsonPropertyName("background_id")]
    private int _backgroundId { get; set; }

    public int backgroundId => _backgroundId;

    public string jaName
    {
        get
        {
            StageData stage = StageData.GetDataById(_backgroundId)
                ?? throw new InvalidOperationException("The background " + _backgroundId + " names no stage.");
            List<AreaData> areas = AreaData.GetDataListByAreaId(stage.AreaId);
            return areas.Count > 0 ? areas[0].jaName : throw new InvalidOperationException("The stage " + stage.Id + " lies in an area without rows.");
        }
    }
}
