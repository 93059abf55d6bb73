/*
 * Sends what the contract services build to a running node and checks the answers, from deployment
 * to events. Each node test makes its own funded accounts, and those that need a contract deploy a
 * new one, so they share the node but not balances or tokens. A transaction goes out through a
 * Web3 connected with the sender's account, its hash goes to a receipt watcher, and only then is
 * the new state read with a call. That order matters: a read made before the receipt could still
 * see the old state.
 */
using System.Numerics;
using Nethereum.Contracts;
using Nethereum.Hex.HexTypes;
using Nethereum.JsonRpc.Client;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Api.Chain.Contracts;

namespace Zuthrane.Game.Tests.Chain;

/// <summary>The contract services' inputs sent to a real development node: deploy, mint, read, transfer, watch, events.</summary>
public sealed class ContractNodeTests(DevChainNode node) : IClassFixture<DevChainNode>
{
    /// <summary>
    /// A fixed limit and price let transactions be sent without an estimate. At most 3,000,000 ×
    /// 10^9 = 3 × 10^15 wei, or 0.003 ether, is spent on each, far below the default funding.
    /// </summary>
    private static readonly HexBigInteger Gas = new(3_000_000);
    private static readonly HexBigInteger GasPrice = new(1_000_000_000);

    /// <summary>
    /// Polls every 100 milliseconds and gives up after 30 seconds unless a test passes a shorter
    /// limit.
    /// </summary>
    private ReceiptWatcher Watcher(TimeSpan? limit = null) =>
        new(new RpcClient(new Uri(node.Url)), limit ?? TimeSpan.FromSeconds(30), TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// Returns the new contract's address, which is taken from the receipt, so the deployment has
    /// to be mined first; a reverted one throws in the watcher. The arguments go to the contract's
    /// constructor in order.
    /// </summary>
    private async Task<string> DeployAsync(Web3 web3, string from, string contract, params object[] arguments)
    {
        var hash = await web3.Eth.DeployContract.SendRequestAsync(ContractArtifacts.Abi(contract), ContractArtifacts.Bytecode(contract), from, Gas, GasPrice, null, arguments);
        var receipt = await Watcher().WaitForSuccessAsync(hash);
        return receipt.ContractAddress;
    }

    /// <summary>
    /// Gives back the hash only. Whether the transaction was mined or reverted is known once a
    /// watcher has its receipt.
    /// </summary>
    private static async Task<string> SendAsync(Web3 web3, TransactionInput input) =>
        await web3.Eth.TransactionManager.SendTransactionAsync(input);

    // Every read here answers one uint256: 32 big-endian bytes.
    private static async Task<BigInteger> CallAsync<T>(Web3 web3, Function function, CallInput input)
    {
        // The request is made from the input alone; the function is only checked to be there, so
        // each read also covers the service's getter.
        Assert.NotNull(function);
        return new HexBigInteger(await web3.Eth.Transactions.Call.SendRequestAsync(input, BlockParameter.CreateLatest())).Value;
    }

    [ChainFact]
    public async Task Monster_tokens_with_256_bit_ids_are_minted_read_per_owner_transferred_and_logged()
    {
        var minter = await node.FundedAccountAsync();
        var holder = await node.FundedAccountAsync();
        var web3 = minter.Connect(node.Url, DevChainNode.ChainId);
        var address = await DeployAsync(web3, minter.Address, ContractArtifacts.MonsterToken, "Zuthrane Monster", "ZMON");
        var service = new MonsterTokenContractService(address);
        // Made without a client, since it only encodes inputs here; sending and signing are left
        // to the Web3 of the chosen account.
        var raw = new Contract(null, service.ABI, service.ContractAddress);

        // A token id beyond 64 bits: the chain side keeps it whole.
        var bigId = BigInteger.Pow(2, 200) + 5;
        // The mints are awaited one by one because the order fixes the owner's indexes checked
        // below: the big id at 0 and 7 at 1.
        foreach (var id in new[] { bigId, new BigInteger(7) })
        {
            var mint = raw.GetFunction("mint").CreateTransactionInput(minter.Address, Gas, GasPrice, new HexBigInteger(0),
                holder.Address, id, "Flamelet", 3, 120, 40, 30, 15);
            await Watcher().WaitForSuccessAsync(await SendAsync(web3, mint));
        }

        Assert.Equal(2, await CallAsync<BigInteger>(web3, service.GetTotalSupplyFunction(), service.CreateTotalSupplyInput()));
        Assert.Equal(2, await CallAsync<BigInteger>(web3, service.GetBalanceOfFunction(), service.CreateBalanceOfInput(holder.Address)));
        // The minter paid for both mints but owns nothing: the tokens went to the address given as
        // the first argument.
        Assert.Equal(0, await CallAsync<BigInteger>(web3, service.GetBalanceOfFunction(), service.CreateBalanceOfInput(minter.Address)));
        Assert.Equal(bigId, await CallAsync<BigInteger>(web3, service.GetTokenOfOwnerByIndexFunction(), service.CreateTokenOfOwnerByIndexInput(holder.Address, 0)));
        Assert.Equal(7, await CallAsync<BigInteger>(web3, service.GetTokenOfOwnerByIndexFunction(), service.CreateTokenOfOwnerByIndexInput(holder.Address, 1)));

        // The holder hands the big token to the minter.
        var holderWeb3 = holder.Connect(node.Url, DevChainNode.ChainId);
        // The sender, the signing Web3 and the token's owner are all the holder here; the minter
        // only receives.
        var transfer = raw.GetFunction("transferFrom").CreateTransactionInput(holder.Address, Gas, GasPrice, new HexBigInteger(0), holder.Address, minter.Address, bigId);
        var transferReceipt = await Watcher().WaitForSuccessAsync(await SendAsync(holderWeb3, transfer));
        Assert.Equal(1, await CallAsync<BigInteger>(web3, service.GetBalanceOfFunction(), service.CreateBalanceOfInput(minter.Address)));
        Assert.Equal(bigId, await CallAsync<BigInteger>(web3, service.GetTokenOfOwnerByIndexFunction(), service.CreateTokenOfOwnerByIndexInput(minter.Address, 0)));
        // With the big token gone, 7 has moved from index 1 to index 0: an owner's indexes stay
        // without gaps, so an index must not be kept across a transfer.
        Assert.Equal(7, await CallAsync<BigInteger>(web3, service.GetTokenOfOwnerByIndexFunction(), service.CreateTokenOfOwnerByIndexInput(holder.Address, 0)));

        // Its Transfer event carries all three fields as topics, the token id whole.
        var transferLog = Assert.Single(transferReceipt.Logs);
        var topics = transferLog.Topics.Select(t => t.ToString()!).ToArray();
        // The hash of the event's signature comes first, then sender, receiver and token id.
        Assert.Equal(4, topics.Length);
        Assert.Equal(bigId, new HexBigInteger(topics[3]).Value);
        // An address topic is padded on the left to 32 bytes, so the address is its tail; the
        // comparison minds letter case.
        Assert.EndsWith(holder.Address[2..], topics[1]);

        // Only the contract's owner mints: a stranger's mint is mined but reverted, and the watcher says so.
        var stranger = holder.Connect(node.Url, DevChainNode.ChainId);
        // The gas is given outright, as an estimate for a call that reverts would fail before
        // anything was sent, and there would be no receipt to watch.
        var refused = raw.GetFunction("mint").CreateTransactionInput(holder.Address, Gas, GasPrice, new HexBigInteger(0), holder.Address, 99, "X", 1, 1, 1, 1, 1);
        var error = await Assert.ThrowsAsync<TransactionWatchException>(async () => await Watcher().WaitForSuccessAsync(await SendAsync(stranger, refused)));
        Assert.Contains("reverted", error.Message);
    }

    [ChainFact]
    public async Task Pings_are_sent_as_signed_transactions_counted_and_their_pong_events_read()
    {
        var account = await node.FundedAccountAsync();
        var web3 = account.Connect(node.Url, DevChainNode.ChainId);
        var service = new PingTokenContractService(await DeployAsync(web3, account.Address, ContractArtifacts.PingToken));

        for (var i = 0; i < 2; i++)
        {
            // The tools' own amounts: gas 80000, gas price 79, no value; the node's base fee is 1 here.
            var ping = service.CreatePingInput(account.Address, 80000, 79, 0);
            var hash = await web3.Eth.TransactionManager.SendTransactionAsync(ping);
            // Starts as null so that a callback that never came is told apart from one that said
            // false; the assertion passes only on true.
            bool? mined = null;
            // Awaited inside the loop, so the first ping is mined before the second is sent and
            // the counts in the events come out as 1 and 2.
            await service.CheckTransactionReceiptIsMined(node.Url, hash, ok => mined = ok,
                new ChainSettings { ReceiptPollInterval = TimeSpan.FromMilliseconds(100) });
            Assert.True(mined);
        }

        Assert.Equal(2, await CallAsync<BigInteger>(web3, service.GetPingsFunction(), service.CreatePingsInput()));
        var supply = BigInteger.Pow(10, 24);
        // Pinging leaves the deployer's token balance at the full 10^24 units.
        Assert.Equal(supply, await CallAsync<BigInteger>(web3, service.GetBalanceOfFunction(), service.CreateBalanceOfInput(account.Address)));

        var logs = await web3.Eth.Filters.GetLogs.SendRequestAsync(service.CreatePongInput());
        // The count sits in the event's data, not in a topic, as one 32-byte word. Both logs are
        // found because the filter runs from the earliest block to the latest.
        Assert.Equal([1, 2], logs.Select(l => (int)new HexBigInteger(l.Data).Value).ToArray());
    }

    [ChainFact]
    public async Task Test_tokens_answer_balances_a_mint_call_and_a_transfer()
    {
        var account = await node.FundedAccountAsync();
        var other = await node.FundedAccountAsync();
        var web3 = account.Connect(node.Url, DevChainNode.ChainId);
        var token = new MyTokenContractService(await DeployAsync(web3, account.Address, ContractArtifacts.MyToken, new BigInteger(5000)));
        Assert.Equal(5000, await CallAsync<BigInteger>(web3, token.GetBalanceOfFunction(), token.CreateBalanceOfInput(account.Address)));

        // Moves 1200 of the 5000 units minted to the deployer, leaving 3800; both sides are read
        // to see that nothing is lost or doubled.
        var transfer = token.TransferFunction().CreateTransactionInput(account.Address, Gas, GasPrice, new HexBigInteger(0), other.Address, new BigInteger(1200));
        await Watcher().WaitForSuccessAsync(await SendAsync(web3, transfer));
        Assert.Equal(3800, await CallAsync<BigInteger>(web3, token.GetBalanceOfFunction(), token.CreateBalanceOfInput(account.Address)));
        Assert.Equal(1200, await CallAsync<BigInteger>(web3, token.GetBalanceOfFunction(), token.CreateBalanceOfInput(other.Address)));

        var nft = new MyToken721ContractService(await DeployAsync(web3, account.Address, ContractArtifacts.MyToken721));
        // A call of mint changes nothing on the chain.
        var callInput = nft.CreateMintInput();
        // The service's call objects name no sender, so the minting account is filled in here.
        callInput.From = account.Address;
        // An empty answer means the call ran through and returned no data; the balance of 0 after
        // it shows that no token was kept.
        Assert.Equal("0x", await web3.Eth.Transactions.Call.SendRequestAsync(callInput, BlockParameter.CreateLatest()));
        Assert.Equal(0, await CallAsync<BigInteger>(web3, nft.GetBalanceOfFunction(), nft.CreateBalanceOfInput(account.Address)));
    }

    [ChainFact]
    public async Task The_watcher_gives_up_on_an_unknown_transaction_with_a_clear_error()
    {
        // Well formed, with the 64 digits of a 32-byte hash, so the node answers normally that it
        // has no receipt and the time limit is what ends the wait.
        var unknown = "0x" + new string('a', 64);
        var error = await Assert.ThrowsAsync<TransactionWatchException>(() => Watcher(TimeSpan.FromMilliseconds(300)).WaitForSuccessAsync(unknown));
        Assert.Contains("No receipt", error.Message);
        Assert.Contains(unknown, error.Message);

        var service = new PingTokenContractService("0x" + new string('1', 40));
        // A list and not a flag, so that a second callback would be noticed: exactly one false is
        // expected, and the timeout must not come out as an exception.
        var answers = new List<bool>();
        await service.CheckTransactionReceiptIsMined(node.Url, unknown, answers.Add,
            new ChainSettings { ReceiptWaitLimit = TimeSpan.FromMilliseconds(300), ReceiptPollInterval = TimeSpan.FromMilliseconds(100) });
        Assert.Equal([false], answers);
    }

    [ChainFact]
    public async Task The_account_reads_its_balance_and_the_node_accounts_and_names_a_failed_request()
    {
        // 10^18 × 3 / 2 wei is 1.5 ether; the fraction shows that the conversion does not round to
        // whole ether.
        var account = await node.FundedAccountAsync(BigInteger.Pow(10, 18) * 3 / 2);
        Assert.Equal(1.5m, await EthereumAccount.GetAccountBalance(node.Url, account.Address));
        var clients = await EthereumAccount.GetAccountClientList(node.Url);
        // The node is started with a single account of its own; the funded ones are known only by
        // their balance and are not listed.
        Assert.Single(clients);

        // A local port where no node is expected, so the request itself fails and the wrapped
        // message can be checked.
        const string dead = "http://127.0.0.1:9/";
        Assert.Equal("Get balance request failed", (await Assert.ThrowsAsync<ChainRequestException>(() => EthereumAccount.GetAccountBalance(dead, account.Address))).Message);
        Assert.Equal("Get account request failed", (await Assert.ThrowsAsync<ChainRequestException>(() => EthereumAccount.GetAccountClientList(dead))).Message);
    }
}
