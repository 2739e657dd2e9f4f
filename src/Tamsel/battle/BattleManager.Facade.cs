/*
 * Forwards calls from the battle's objects to the controller that owns the matter, so they need to
 * know only the manager. Calls through the fort, field and camera controllers are null-conditional
 * and do nothing, or give null, while those are absent; the character, hit, effect and sound ones
 * are used directly and must exist first. Asynchronous work is started without being awaited.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;

namespace Tamsel.Battle;

// The facade through which units, forts, the special attack, the camera and the player side reach each other.
public sealed partial class BattleManager
{
    public enum BattleEventKind
    {
        /// <summary>
        /// Recorded with the enemy's character id as the event's value.
        /// </summary>
        EnemySummon,
        LevelUpPossible,
        SpecialReady,
        FortWarning,
        /// <summary>
        /// Recorded with 1 for a win of the player and 0 for a loss.
        /// </summary>
        GameOver,
    }

    public void SummonCharacter(int side, int id, int level, float bossScale, Action? onFailed = null)
    {
        // Recorded before the summon starts, so the event stands even if the summon later fails.
        // Player summons leave no event here.
        if (side == (int)BattleDefine.Side.Enemy)
        {
            Record(BattleEventKind.EnemySummon, id);
        }

        // Not awaited, so the unit may not exist yet when this returns; onFailed is handed on to
        // the controller.
        _charaController.AddSummonCharacter(side, id, level, bossScale, onFailed).Forget();
    }

    public void DeleteRequest(int entryId) => _charaController.DeleteRequest(entryId);

    public CharacterObject? GetCharacter(int entryId) => _charaController.GetCharacter(entryId);

    public List<CharacterObject> GetCharacterList(int side, bool isLive) => _charaController.GetCharacterList(side, isLive);

    public bool IsNoneCharacter(int side) => _charaController.IsNoneCharacter(side);

    public CharaController? GetCharaController() => _charaController;

    public PlayerController? GetPlayerController() => _playerController;

    public FieldCameraController? GetFieldCamera() => _fieldCameraController;

    public Data.StageData? GetStageData() => _stageData;

    public int AddHitBlock(int charaEntryId, FieldObject fieldObject, Action<int> attackAction, CharaCondition condition) =>
        _hitController.AddHitBlock(charaEntryId, fieldObject, attackAction, condition);

    public int AddHitBlockFort(FieldObject fieldObject) => _hitController.AddHitBlockFort(fieldObject);

    public HitBlock GetHitBlock(int entryId) => _hitController.GetHitBlock(entryId);

    public bool TryGetHitBlock(int entryId, out HitBlock block) => _hitController.TryGetHitBlock(entryId, out block);

    public void DeleteHitBlock(int entryId) => _hitController.DeleteHitBlock(entryId);

    public FortObject? GetFortObject(BattleDefine.Side side) => _fortController?.GetFortObject(side);

    public void PlayEffect(BattleDefine.EffectType type, Vector3 position, float scale, bool isReverse) =>
        _effectController.PlayEffect(type, position, scale, isReverse);

    public void SetCameraShake(ShakePattern pattern, int delayMilisecond) =>
        _fieldCameraController?.SetCameraShake(pattern, delayMilisecond).Forget();

    public void PlayMashSE(string seName) => _ingameSoundUtility.PlayMashSE(seName);

    public void StartAreaDisp() => _fieldController?.SpecialArea?.StartAreaDisp();

    public void StopAreaDisp() => _fieldController?.SpecialArea?.StopAreaDisp();
}
