// SPDX-License-Identifier: MIT
pragma solidity 0.8.26;

/// A test token whose ping counter lets a tool send a cheap transaction and watch for its event.
contract PingToken {
    string public name = "PingToken";
    string public symbol = "PING";
    uint8 public decimals = 18;
    uint256 public constant INITIAL_SUPPLY = 1000000 * 10 ** 18;
    uint256 public totalSupply;
    uint256 public pings;

    mapping(address => uint256) private balances;

    event Pong(uint256 pong);
    event Transfer(address indexed from, address indexed to, uint256 value);

    constructor() {
        totalSupply = INITIAL_SUPPLY;
        balances[msg.sender] = INITIAL_SUPPLY;
        emit Transfer(address(0), msg.sender, INITIAL_SUPPLY);
    }

    function ping() public returns (uint256) {
        pings += 1;
        emit Pong(pings);
        return pings;
    }

    function balanceOf(address _owner) public view returns (uint256 balance) {
        return balances[_owner];
    }

    function transfer(address _to, uint256 _value) public returns (bool) {
        require(_to != address(0), "no receiver");
        require(_value <= balances[msg.sender], "balance too low");
        balances[msg.sender] -= _value;
        balances[_to] += _value;
        emit Transfer(msg.sender, _to, _value);
        return true;
    }
}
