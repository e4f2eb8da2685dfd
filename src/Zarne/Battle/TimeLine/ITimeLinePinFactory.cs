namespace Zarne.Battle.TimeLine;

/// <summary>Makes the HUD's pin objects under the track.</summary>
public interface ITimeLinePinFactory
{
    ITimeLinePin CreateUnit(int characterId, TimeLineSide side);
    ITimeLinePin CreateEnemy(int enemyModelId, TimeLineSide side);
    /// <summary>Destroys every object under the track, pins or not.</summary>
    void DestroyAll();
}
