/*
 * Holds one stage id of the player's save data and looks up its stage row on each read.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

public sealed class UserStageData
{
    public UserStageData()
    {
    }

    public UserStageData(int stageId)
    {
        _stageId = stageId;
    }

    [JsonPropertyName("stage_id")]
    private int _stageId { get; set; }

    public int stageId => _stageId;

    public StageData? stage => StageData.GetDataById(_stageId);
}
