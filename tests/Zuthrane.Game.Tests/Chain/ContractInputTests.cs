/*
 * Checks without a node what the contract services build: call data, transaction fields, the event
 * filter, the addresses they hold and the embedded ABI and bytecode. Expected call data is put
 * together by hand as a four-byte selector followed by 32-byte argument words, or derived from the
 * Keccak hash of a signature, so an encoding error shows up here before any request is sent. The
 * tests share only two constant addresses and can run in any order.
 */
using System.Text.Json;
using Zuthrane.Game.Api.Chain.Contracts;

namespace Zuthrane.Game.Tests.Chain;

public sealed class ContractInputTests
{
    /// <summary>
    /// Kept in lower case on purpose: the address test compares it with a mixed-case form of the
    /// same digits.
    /// </summary>
    private const string Contract = "0x5fbdb2315678afecb367f032d93f642f64180aa3";
    private const string Owner = "0x70997970c51812dc3a010c7d01b50e0d17dc79c8";

    [Fact]
    public void Call_objects_carry_target_and_data_only_and_ignore_the_address_prefix()
    {
        var service = new MonsterTokenContractService(Contract);
        var with = service.CreateBalanceOfInput(Owner);
        var without = service.CreateBalanceOfInput(Owner[2..]);
        Assert.Equal(with.Data, without.Data);
        // Eight selector digits, then the address as one word: 24 zeros and 40 address digits make
        // the 64 digits of 32 bytes.
        Assert.Equal("0x70a08231" + new string('0', 24) + Owner[2..], with.Data);
        // Compared with the service's own property and not with the constant, because this service
        // holds the address in mixed case.
        Assert.Equal(service.ContractAddress, with.To);
        Assert.Null(with.From);
        Assert.Null(with.Gas);
        Assert.Null(with.Value);

        var index = service.CreateTokenOfOwnerByIndexInput(Owner, 0);
        // Two argument words follow the selector: the padded owner, then index 0 as 64 zeros,
        // which makes 8 + 64 + 64 = 136 digits.
        Assert.Equal("0x2f745c59" + new string('0', 24) + Owner[2..] + new string('0', 64), index.Data);
        // A function without arguments is called by its selector alone, so nothing follows the
        // eight digits.
        Assert.Equal("0x18160ddd", service.CreateTotalSupplyInput().Data);
        Assert.Equal("0x1249c58b", new MyToken721ContractService(Contract).CreateMintInput().Data);
    }

    [Fact]
    public void The_ping_transaction_and_the_pong_filter_are_built_from_the_abi()
    {
        var service = new PingTokenContractService(Contract);
        var ping = service.CreatePingInput(Owner, 80000, 79, 0);
        Assert.Equal("0x5c36b186", ping.Data);
        Assert.Equal(Owner, ping.From);
        Assert.Equal(80000, ping.Gas.Value);
        Assert.Equal(79, ping.GasPrice.Value);
        Assert.Equal(0, ping.Value.Value);
        Assert.Equal(service.ContractAddress, ping.To);
        // A selector is the first four bytes, or eight hex digits, of the Keccak hash of the
        // function's signature.
        Assert.Equal("0x" + Nethereum.Util.Sha3Keccack.Current.CalculateHash("pings()")[..8], service.CreatePingsInput().Data);

        var filter = service.CreatePongInput();
        Assert.Equal("earliest", filter.FromBlock.ParameterType.ToString().ToLowerInvariant());
        Assert.Equal("latest", filter.ToBlock.ParameterType.ToString().ToLowerInvariant());
        Assert.Equal([service.ContractAddress], filter.Address);
        // The first topic of an event is the whole hash of its signature, not a shortened one; the
        // slice drops the 0x that the computed hash lacks.
        Assert.Equal(Nethereum.Util.Sha3Keccack.Current.CalculateHash("Pong(uint256)"), filter.Topics![0]!.ToString()![2..]);
    }

    [Theory]
    [InlineData(ContractArtifacts.MonsterToken, 32, "supportsInterface", "burn")]
    [InlineData(ContractArtifacts.MyToken721, 23, "name", "burn")]
    [InlineData(ContractArtifacts.MyToken, 14, "name", "Transfer")]
    [InlineData(ContractArtifacts.PingToken, 12, "name", "Transfer")]
    public void Each_abi_lists_its_entries_in_the_standard_form(string contract, int count, string first, string last)
    {
        using var abi = JsonDocument.Parse(ContractArtifacts.Abi(contract));
        var entries = abi.RootElement.EnumerateArray().ToArray();
        Assert.Equal(count, entries.Length);
        Assert.Equal(first, entries[0].GetProperty("name").GetString());
        Assert.Equal(last, entries[^1].GetProperty("name").GetString());
        foreach (var e in entries)
        {
            var keys = e.EnumerateObject().Select(p => p.Name).ToArray();
            // Both the names and their order count, since the arrays are compared element by
            // element. A constructor has no name, and anything that is neither function nor
            // constructor is held to the event form.
            var expected = e.GetProperty("type").GetString() switch
            {
                "function" => new[] { "constant", "inputs", "name", "outputs", "payable", "stateMutability", "type" },
                "constructor" => ["inputs", "payable", "stateMutability", "type"],
                _ => ["anonymous", "inputs", "name", "type"],
            };
            Assert.Equal(expected, keys);
            // Events have no payable entry, so it is looked up without failing when absent.
            if (e.TryGetProperty("payable", out var payable)) Assert.False(payable.GetBoolean());
        }

        Assert.StartsWith("0x60", ContractArtifacts.Bytecode(contract));
    }

    [Fact]
    public void Addresses_take_their_forms_and_a_wrong_setting_is_named()
    {
        var mixed = "0x5FbDB2315678afecb367f032d93F642f64180aa3";
        Assert.Equal(mixed, new MonsterTokenContractService(Contract).ContractAddress);
        Assert.Equal(mixed, new PingTokenContractService(Contract).ContractAddress);
        Assert.Equal(Contract, new MyToken721ContractService(mixed).ContractAddress);
        Assert.Equal(Contract, new MyTokenContractService(mixed).ContractAddress);
        // Two bytes where an address has twenty. The constructor itself must refuse it, as nothing
        // else runs in the lambda.
        var error = Assert.Throws<InvalidOperationException>(() => new MyTokenContractService("0x1234"));
        Assert.Contains("MyToken contract address", error.Message);
    }
}
