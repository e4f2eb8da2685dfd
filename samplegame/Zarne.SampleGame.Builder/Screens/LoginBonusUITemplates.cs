using Zarne.Engine.Content;
using Zarne.Home.LoginBonus;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>The own template of every event and comeback login bonus, "LoginBonus/UI/" + its prefab, each in its bundle.</summary>
public static class LoginBonusUITemplates
{
    // Seven days fit one row; a shorter sheet gets wider cells.
    public static EventLoginBonusLayout LayoutOf(Zarne.Master.LoginBonus bonus) =>
        bonus.max_day <= 5
            ? new EventLoginBonusLayout(5, 160, 170, LoginBonusGrid.HorizontalAlignment.Center)
            : EventLoginBonusLayout.Default;

    public static IEnumerable<AssetBundleWriter> Bundles(SampleGameSource source) =>
        source.Master.Of(Zarne.Master.LoginBonus.Table).Cast<Zarne.Master.LoginBonus>()
            .Where(b => b.login_bonus_type is (int)LoginBonusPage.LoginBonusType.Event or (int)LoginBonusPage.LoginBonusType.Cameback && b.prefab.Length > 0)
            .Select(b =>
            {
                var path = EventLoginBonusView.TemplateFolder + b.prefab;
                return new AssetBundleWriter(ContentPaths.BundleNameOf(path)).AddText(ContentPaths.AssetNameOf(path) + ".json", LayoutOf(b).Write());
            });
}
