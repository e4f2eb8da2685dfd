using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Title;

namespace Zarne.EndToEnd.Tests;

/// <summary>What the boots of a test process share reaches no later boot changed by an earlier game.</summary>
public sealed class SharedBootPartsTests
{
    [Fact]
    public async Task A_boot_after_a_closed_game_signs_with_a_store_key_of_its_own_and_warms_nothing_up_again()
    {
        SandboxReceiptSigner first;
        string firstKey;
        IEnumerable<string> firstLog;
        await using (var game = new PlayedGame())
        {
            await game.StartAsync();
            first = game.Host.Services.GetRequiredService<DesktopBridges>().Signer;
            firstKey = first.PublicKey;
            firstLog = game.Log;
        }
        // the closed game's key is gone with it
        Assert.False(Signs(first), "the closed game's signer still signs");

        await using var next = new PlayedGame();
        await next.StartAsync();
        var signer = next.Host.Services.GetRequiredService<DesktopBridges>().Signer;
        Assert.NotSame(first, signer);
        Assert.Equal(firstKey, signer.PublicKey);
        using (var store = RSA.Create())
        {
            store.ImportSubjectPublicKeyInfo(Convert.FromBase64String(firstKey), out _);
            Assert.True(store.VerifyData(Encoding.UTF8.GetBytes("receipt"), Convert.FromBase64String(signer.Sign("receipt")),
                HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
        }

        // the second title began no warm-up of its own: the process's one ran, begun by the first title or an earlier test's
        var warmUp = Assert.IsType<Zarne.Wiring.HomeWarmUp>(next.Host.Services.GetRequiredService<ITitleWaitWork>());
        Assert.Same(SharedBootParts.HomeWarmUp, warmUp);
        Assert.True(await warmUp.Running! > 0);
        Assert.InRange(firstLog.Concat(next.Log).Count(l => l.StartsWith("Home warm-up:", StringComparison.Ordinal)), 0, 1);
        await next.ToHomeAsync();
    }

    private static bool Signs(SandboxReceiptSigner signer)
    {
        try
        {
            signer.Sign("receipt");
            return true;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }
}
