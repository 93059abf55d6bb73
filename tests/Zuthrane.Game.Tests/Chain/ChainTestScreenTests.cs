/*
 * Checks the chain test tool at three depths: its views bind to their contexts, its settings
 * reject malformed keys and keep secrets out of their text, and the whole screen works against a
 * running node. The long test funds a key on the node, builds the screen from settings holding
 * that key, then starts steps by name and waits for the screen to be idle before it reads the
 * results. Its stages build on each other: the pings need the deployed token, and the balance and
 * the deletion need the created account. The search for secrets comes last so that it covers the
 * output of the earlier stages.
 */
using System.Numerics;
using Nethereum.Hex.HexTypes;
using Nethereum.JsonRpc.Client;
using Zuthrane.Engine;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tools.ChainTest;
using Zuthrane.Game.Tools.Screens;

namespace Zuthrane.Game.Tests.Chain;

/// <summary>
/// The chain test harness against a real development node: the starts of its checks, the deployment of the ping
/// token, a signed ping watched to its receipt and its pong event, the device account kept sealed; no key and no
/// password in any line it says or logs.
/// </summary>
public sealed class ChainTestScreenTests(DevChainNode node) : IClassFixture<DevChainNode>
{
    private const string Password = "harness-pass-7Q";

    [Fact]
    public void The_views_bind_cleanly()
    {
        using var host = new HeadlessHost();
        var context = new TestScreenContext();
        context.Entries.Add(new TestEntryContext());
        ViewBindingCheck.AssertBindsCleanly(ChainTestScreen.View().Instantiate(), context, host);
        ViewBindingCheck.AssertBindsCleanly(ChainTestScreen.FormView().Instantiate(), new ChainTestFormContext(), host);
    }

    [Fact]
    public void The_settings_refuse_a_bad_key_and_never_show_the_key_or_the_password()
    {
        // A fresh key for each run, so the test holds no fixed secret; the lookup passed to Load
        // stands in for the environment, which stays untouched.
        var key = ChainKey.Generate().PrivateKeyText;
        var settings = ChainTestSettings.Load(n => n switch
        {
            "ZUTHRANE_CHAINTEST_PRIVATEKEY" => key,
            "ZUTHRANE_CHAINTEST_PASSWORD" => Password,
            _ => null,
        });
        Assert.Equal((key, Password), (settings.PrivateKey, settings.Password));
        // The prefix is cut off and case is ignored, so the key is also found if the text prints
        // its digits bare or in capitals.
        Assert.DoesNotContain(key.Replace("0x", "", StringComparison.Ordinal), settings.ToString(), StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(Password, settings.ToString(), StringComparison.Ordinal);
        // Three ways to be wrong: no hex at all, a single zero byte, and 70 digits where a 32-byte
        // key has 64.
        foreach (var bad in new[] { "not a key", "0x00", "0x" + new string('7', 70) })
        {
            Assert.Throws<InvalidOperationException>(() => ChainTestSettings.Load(n => n == "ZUTHRANE_CHAINTEST_PRIVATEKEY" ? bad : null));
        }
    }

    [ChainFact]
    public async Task The_harness_runs_its_checks_against_the_node_deploys_pings_and_watches_without_showing_a_secret()
    {
        var key = ChainKey.Generate().PrivateKeyText;
        var address = ChainKey.DeriveAddress(key);
        // Funding must come before the screen is created, because its starts read this balance.
        // 10^21 wei at 10^18 wei to the ether gives the 1000 expected below.
        await new RpcClient(new Uri(node.Url)).SendRequestAsync(new RpcRequest("fund", "anvil_setBalance", address, new HexBigInteger(BigInteger.Pow(10, 21)).HexValue));
        var settings = new ChainTestSettings
        {
            Chain = new ChainSettings { NodeUrl = node.Url, ReceiptPollInterval = TimeSpan.FromMilliseconds(100), ReceiptWaitLimit = TimeSpan.FromSeconds(30) },
            PrivateKey = key,
            Password = Password,
        };
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var screen = ChainTestScreen.Create(settings);
        // Answers false when the screen is still busy after 90 seconds. Results are read only
        // after this wait, since Run starts work that may still be going on when it returns.
        bool Idle() => host.RunUntilReal(() => !screen.IsBusy, TimeSpan.FromSeconds(90));
        host.Step();
        Assert.True(Idle(), "the starts did not end");

        // The starts: a new account with its key store, the configured account's balance and the node's accounts.
        Assert.Contains(screen.Lines, l => l.StartsWith("Account 0x", StringComparison.Ordinal) && l.Contains("key store", StringComparison.Ordinal));
        Assert.Contains("Account balance: 1000", screen.Lines);
        Assert.Contains(screen.Lines, l => l.StartsWith("Account clients: 0x", StringComparison.Ordinal));
        Assert.Contains("Imported account SUCCESS", screen.Lines);
        Assert.NotNull(screen.AccountTest.LastKeyStore);
        // The ping test uses the address derived from the configured key, so the balance set above
        // pays for its deployment and its ping.
        Assert.Equal(address, screen.PingTokenTest.accountAddress);

        screen.Run("PingTokenTest.deployEthereumContract");
        Assert.True(Idle());
        Assert.Contains(screen.Lines, l => l.StartsWith("Ping token at 0x", StringComparison.Ordinal));
        // The four steps are started one after another with a single wait after the loop, so this
        // also checks that they come out right when none is awaited by the caller.
        foreach (var step in new[] { "PingTokenTest.ping", "PingTokenTest.checkPongEvent", "PingTokenTest.checkPings", "PingTokenTest.checkMyBalance" })
        {
            screen.Run(step);
        }

        Assert.True(Idle());
        // One ping gives one mined transaction; its entry in Mined is the text expected after the
        // count 1 in the pong line.
        Assert.Single(screen.PingTokenTest.Mined);
        Assert.Contains("The transaction has been mined succesfully", screen.Lines);
        Assert.Contains("Pong Event: 1 " + screen.PingTokenTest.Mined[0], screen.Lines);
        Assert.All(new[] { "PingTokenTest.ping", "PingTokenTest.checkPongEvent", "PingTokenTest.checkPings" },
            step => Assert.True(screen.Context.Entries.Single(e => e.Key == step).IsDone.Value, step));
        Assert.DoesNotContain(screen.Lines, l => l.StartsWith("Error getting pings", StringComparison.Ordinal));

        // The device account: made with the typed password, kept sealed, its balance at the typed endpoint, deleted.
        screen.Form.Password.Value = Password;
        screen.Run("EthereumTest.CreateAccount");
        // Started right behind the creation, with no wait between them. The new account was never
        // funded, hence the 0 ETH below.
        screen.Run("EthereumTest.GetAcountBalance");
        Assert.True(Idle());
        host.Step();
        Assert.StartsWith("0x", screen.Form.AddressText.Value, StringComparison.Ordinal);
        Assert.Equal("getAccountBalance : 0 ETH", screen.Form.ResultText.Value);
        var stored = Prefs.GetString(EthereumTest.PRIVATE_KEY_NAME);
        Assert.True(SaveDataCipher.IsSealed(stored));
        // A second instance with the same settings plays the part of a later run: it can reach the
        // same address only through what the first one stored, since the account was not in the
        // settings.
        var again = new EthereumTest(settings, new ChainTestLog());
        await again.Start();
        Assert.Equal(screen.EthereumTest._accountAddress, again._accountAddress);
        screen.Run("EthereumTest.DeleteAccount");
        Assert.True(Idle());
        Assert.False(Prefs.HasKey(EthereumTest.PRIVATE_KEY_NAME));

        // No secret anywhere: neither key, nor the password, nor a key store's cipher text.
        var said = log.Entries.Select(e => e.Message).Concat(screen.Lines).ToList();
        Assert.DoesNotContain(said, l => l.Contains(key.Replace("0x", "", StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase) || l.Contains(Password, StringComparison.Ordinal)
            || l.Contains("ciphertext", StringComparison.OrdinalIgnoreCase));
    }
}
