namespace Zarne.Home.Gacha.Model;

/// <summary>A draw result together with the lottery and option it came from.</summary>
public interface IGachaResultModel
{
    GachaResultDTO Result { get; }
    GachaType GachaType { get; }
}
