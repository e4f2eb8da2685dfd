using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.Player;
using Zarne.Tests.Content;
using Zarne.Tests.Core;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.UI.Views;

/// <summary>
/// Shared popups drawn by the real window: texts on the dark window and values on the light panels
/// must show. Set ZARNE_SCREENSHOT_DIR to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests
{
    [SkippableFact]
    public void The_sale_question_draws_its_prices_and_values_readably()
    {
        Skip.If(string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var player = new PlayerFixture(tables =>
            PlayerFixture.Install(tables, Zarne.Master.UserLv.Table, new Zarne.Master.UserLv { lv = 1, exp = 0, max_stamina = 80 }));
        using var host = new RaylibHost(new RaylibHostOptions { Width = 1334, Height = 750, Resizable = false, TargetFrameRate = 0 });
        EngineRoot.Attach(host.Context);
        PopupManager.StackClear();
        IPopups popups = new Zarne.Wiring.LivePopups();
        LocalPreferences.Store = new MemoryPreferences();
        var folder = Path.Combine(Path.GetTempPath(), "zarne-stamina-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(host.Context, new FakeTransport(host.Context.Loop), device, device, folder, new BuiltinResources(folder)));
        try
        {
            var canvas = CanvasManager.Build(host.Context);
            player.User.Update(new TUser { Exp = 0 });
            player.User.Update(new TUserWorker { WorkerType = 1, RecoverEndTime = TimeEx.NowUnixTime + 68 * 180 });
            player.User.Update(new TUserCrystal { AmountFree = 1200, AmountPayment = 300 });
            host.RunFrame();
            var popup = StaminaRecoverCrystalUsePopup.Create(canvas.PopupParent, player.User);
            popup.SetData(50, 30);
            popups.Open(popup);
            for (int i = 0; i < 600 && !popup.IsOpen; i++) host.RunFrame();
            Assert.True(popup.IsOpen, "the popup did not finish opening in 600 frames");

            var shot = Shoot(host, "stamina-crystal.png");

            Assert.True(Ink(shot, popup.txtBeforeSaleCrystalCount, light: true) > 20, "the normal price is not drawn");
            Assert.True(Ink(shot, popup.txtBeforeCrystal, light: false) > 20, "the crystals before are not drawn on the panel");
            Assert.True(Ink(shot, popup.txtAfterStamina, light: false) > 20, "the stamina after is not drawn on the panel");
            Assert.Equal("<color=#009664>92</color>", popup.txtAfterStamina.Value);
        }
        finally
        {
            PopupManager.StackClear();
            ContentContext.Uninstall();
            EngineRoot.Detach(host.Context);
            Directory.Delete(folder, recursive: true);
        }
    }

    // Pixels of the text's box that differ clearly from the background behind it: light ink on the
    // dark window, dark ink on the light panel.
    private static int Ink(ImageData shot, Text text, bool light)
    {
        var rect = text.RectTransform.WorldRect;
        int count = 0;
        for (int y = (int)rect.YMin; y < (int)rect.YMax; y++)
        {
            for (int x = (int)rect.XMin; x < (int)rect.XMax; x++)
            {
                var c = shot.GetPixel(x, shot.Height - 1 - y);
                float luma = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
                if (light ? luma > 0.7f : luma < 0.5f) count++;
            }
        }
        return count;
    }

    [SkippableFact]
    public void The_stat_breakdown_draws_three_blocks_of_six_values()
    {
        Skip.If(string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), "No display: window tests need one (run under xvfb-run)");

        using var player = new PlayerFixture(tables =>
        {
            PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(7, weapon: 501));
            PlayerFixture.Install(tables, Zarne.Master.UnitGrowth.Table, PlayerFixture.GrowthRow());
            PlayerFixture.Install(tables, Zarne.Master.Weapon.Table, new Zarne.Master.Weapon { weapon_id = 501, attack = 40, speed = 12 });
        });
        using var host = new RaylibHost(new RaylibHostOptions { Width = 1334, Height = 750, Resizable = false, TargetFrameRate = 0 });
        EngineRoot.Attach(host.Context);
        PopupManager.StackClear();
        IPopups popups = new Zarne.Wiring.LivePopups();
        LocalPreferences.Store = new MemoryPreferences();
        try
        {
            CanvasManager.Build(host.Context);
            player.User.Update([new TUserWeapon { UserWeaponId = 1, WeaponId = 501 }]);
            player.User.Update([new TUserUnitWeapon { UnitId = 7, UserWeaponId = 1 }]);
            var popup = UnitStatusDetailPopup.Create(new Zarne.Wiring.LivePopups());
            popup.SetView(new Zarne.Player.Models.UserUnitModel(7, 1, player.User));
            popups.Open(popup);
            for (int i = 0; i < 600 && !popup.IsOpen; i++) host.RunFrame();
            var shot = Shoot(host, "unit-status-detail.png");
            Assert.True(Ink(shot, popup.baseParameter.Values[0], light: false) > 20, "the base hp is not drawn");
            Assert.True(Ink(shot, popup.equipParameter.Values[2], light: false) > 20, "the weapon's attack bonus is not drawn");
        }
        finally
        {
            PopupManager.StackClear();
            EngineRoot.Detach(host.Context);
        }
    }

    private static ImageData Shoot(RaylibHost host, string keepAs)
    {
        var path = Path.Combine(Path.GetTempPath(), $"zarne-{System.Environment.ProcessId}-{keepAs}");
        host.SaveScreenshotOfNextFrame(path);
        host.RunFrame();
        Assert.Equal(0, host.ErrorCount);
        var shot = ImageDecoder.Decode(File.ReadAllBytes(path), path);
        if (System.Environment.GetEnvironmentVariable("ZARNE_SCREENSHOT_DIR") is { Length: > 0 } keep)
            File.Copy(path, Path.Combine(keep, keepAs), overwrite: true);
        File.Delete(path);
        return shot;
    }
}
