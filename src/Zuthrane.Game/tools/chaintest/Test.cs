/*
 * Runs one fixed sequence against the configured node and writes the results to the log. Start
 * imports the test account and uses its address for the account balance and, after listing the
 * node's accounts, for the token balance; the mint call comes last. The two token steps need
 * Contract, which exists only when the settings give an address.
 */
using Zuthrane.Game.Api.Chain.Contracts;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>The chain check that runs by itself: import, balance, the node's accounts, a token balance and a read-only mint.</summary>
public sealed class Test(ChainTestSettings settings, ChainTestLog log)
{
    public string _accountAddress { get; private set; } = "";

    public MyToken721ContractService? Contract { get; } =
        settings.Chain.MyToken721Address.Length > 0 ? new MyToken721ContractService(settings.Chain.MyToken721Address) : null;

    /// <summary>The five steps, each after the one before.</summary>
    public async Task Start()
    {
        if (ChainTestOperations.ImportAccount(settings, log) is not { } account)
        {
            return;
        }

        _accountAddress = account.Address;
        // This query and the account list below have no try: a failure in either ends the run and
        // reaches whoever awaits Start.
        var balance = await ChainTestOperations.AccountBalance(settings.NodeUrl, _accountAddress).ConfigureAwait(false);
        log.Say("Account balance: " + balance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var accounts = await ChainTestOperations.AccountList(settings.NodeUrl).ConfigureAwait(false);
        log.Say("Account clients: " + string.Join(",", accounts));

        log.Say("Getting balance of: " + _accountAddress);
        // Each token step has its own try, so a failed balance still lets the mint call run. A
        // missing contract is thrown inside it and so ends up in the log like a node error, once
        // per step.
        try
        {
            var contract = Contract ?? throw new InvalidOperationException("no test token address is set (ZUTHRANE_CHAIN_MYTOKEN721ADDRESS)");
            log.Say("Balance: " + await ChainTestOperations.Call(settings.NodeUrl, contract.CreateBalanceOfInput(_accountAddress)).ConfigureAwait(false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error getting balance: " + e.Message);
        }

        log.Say("Getting mint: ");
        try
        {
            var contract = Contract ?? throw new InvalidOperationException("no test token address is set (ZUTHRANE_CHAIN_MYTOKEN721ADDRESS)");
            log.Say("Mint Result: " + await ChainTestOperations.Call(settings.NodeUrl, contract.CreateMintInput()).ConfigureAwait(false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error Getting mint: " + e.Message);
        }
    }
}
