namespace Zarne.Battle.TimeLine;

/// <summary>One pin of the battle HUD's action-order track, as the timeline rules see it; the HUD draws it.</summary>
public interface ITimeLinePin
{
    /// <summary>Order among pins at the same place: the smaller stands nearer the track and in front.</summary>
    int Priority { get; set; }
    /// <summary>Progress of the pin's action, 0 (just started) to 1 (due).</summary>
    float PositionValue { get; set; }
    TimeLineSide UpOrDown { get; }

    /// <summary>Places the pin on the track, keeping its depth.</summary>
    void SetLocalPosition(float x, float y);
    /// <summary>Moves the pin to the first place among its siblings (drawn behind those after it).</summary>
    void SetAsFirstSibling();
    void SetActive(bool value);
    /// <summary>The character (party) or enemy model (enemies) whose icon the pin shows.</summary>
    void SetIcon(int id);
    void Destroy();
}
