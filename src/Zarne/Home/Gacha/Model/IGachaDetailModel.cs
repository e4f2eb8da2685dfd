namespace Zarne.Home.Gacha.Model;

/// <summary>A draw option of a normal lottery or a step of a step-up lottery.</summary>
public interface IGachaDetailModel
{
}
