// SPDX-License-Identifier: MIT
pragma solidity 0.8.26;

import "./Token721Base.sol";

/// The monster token: a non-fungible token per monster with the monster's figures, minted and burnt by the owner.
contract MonsterToken is Token721Base {
    struct Monster {
        string name;
        uint256 level;
        uint256 hp;
        uint256 attack;
        uint256 defense;
        uint256 exp;
    }

    bytes4 public constant InterfaceId_ERC165 = 0x01ffc9a7;
    bytes4 private constant InterfaceId_ERC721 = 0x80ac58cd;
    bytes4 private constant InterfaceId_ERC721Enumerable = 0x780e9d63;
    bytes4 private constant InterfaceId_ERC721Metadata = 0x5b5e139f;

    address public owner;
    mapping(uint256 => Monster) private monsters;

    event OwnershipRenounced(address indexed previousOwner);
    event OwnershipTransferred(address indexed previousOwner, address indexed newOwner);
    event Transfer(address indexed _from, address indexed _to, uint256 indexed _tokenId);
    event Approval(address indexed _owner, address indexed _approved, uint256 indexed _tokenId);
    event ApprovalForAll(address indexed _owner, address indexed _operator, bool _approved);

    modifier onlyOwner() {
        require(msg.sender == owner, "only the owner");
        _;
    }

    constructor(string memory _name, string memory _symbol) {
        name = _name;
        symbol = _symbol;
        owner = msg.sender;
    }

    function supportsInterface(bytes4 _interfaceId) public pure returns (bool) {
        return _interfaceId == InterfaceId_ERC165 || _interfaceId == InterfaceId_ERC721
            || _interfaceId == InterfaceId_ERC721Enumerable || _interfaceId == InterfaceId_ERC721Metadata;
    }

    function renounceOwnership() public onlyOwner {
        emit OwnershipRenounced(owner);
        owner = address(0);
    }

    function transferOwnership(address _newOwner) public onlyOwner {
        require(_newOwner != address(0), "no new owner");
        emit OwnershipTransferred(owner, _newOwner);
        owner = _newOwner;
    }

    function monsterByIndex(uint256 _index) public view returns (
        uint256 monsterId, string memory monsterName, uint256 monsterLevel, uint256 monsterHp,
        uint256 monsterAttack, uint256 monsterDefense, uint256 monsterExp)
    {
        monsterId = tokenByIndex(_index);
        Monster storage m = monsters[monsterId];
        return (monsterId, m.name, m.level, m.hp, m.attack, m.defense, m.exp);
    }

    function setTokenURI(uint256 _tokenId, string memory _uri) public onlyOwner {
        setURI(_tokenId, _uri);
    }

    function mint(address _to, uint256 _tokenId, string memory _name, uint256 _level, uint256 _hp, uint256 _attack,
        uint256 _defense, uint256 _exp) public onlyOwner
    {
        mintToken(_to, _tokenId);
        monsters[_tokenId] = Monster(_name, _level, _hp, _attack, _defense, _exp);
    }

    function mintWithURI(address _to, uint256 _tokenId, string memory _name, uint256 _level, uint256 _hp,
        uint256 _attack, uint256 _defense, uint256 _exp, string memory _uri) public onlyOwner
    {
        mint(_to, _tokenId, _name, _level, _hp, _attack, _defense, _exp);
        setURI(_tokenId, _uri);
    }

    function burn(address _owner, uint256 _tokenId) public onlyOwner {
        burnToken(_owner, _tokenId);
        delete monsters[_tokenId];
    }

    function emitTransfer(address from, address to, uint256 tokenId) internal override { emit Transfer(from, to, tokenId); }
    function emitApproval(address holder, address approved, uint256 tokenId) internal override { emit Approval(holder, approved, tokenId); }
    function emitApprovalForAll(address holder, address operator, bool approved) internal override { emit ApprovalForAll(holder, operator, approved); }
}
