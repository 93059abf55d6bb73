// SPDX-License-Identifier: MIT
pragma solidity 0.8.26;

import "./Token721Base.sol";

/// A test token anyone may mint: each mint gives the caller the next id.
contract MyToken721 is Token721Base {
    uint256 private nextId = 1;

    event Transfer(address indexed _from, address indexed _to, uint256 _tokenId);
    event Approval(address indexed _owner, address indexed _approved, uint256 _tokenId);
    event ApprovalForAll(address indexed _owner, address indexed _operator, bool _approved);

    constructor() {
        name = "MyToken721";
        symbol = "MT721";
    }

    function mint() public {
        mintToken(msg.sender, nextId);
        nextId += 1;
    }

    function setTokenURI(uint256 _tokenId, string memory _message) public {
        require(ownerOf(_tokenId) == msg.sender, "not the owner");
        setURI(_tokenId, _message);
    }

    function burn(uint256 _tokenId) public {
        burnToken(msg.sender, _tokenId);
    }

    function emitTransfer(address from, address to, uint256 tokenId) internal override { emit Transfer(from, to, tokenId); }
    function emitApproval(address owner, address approved, uint256 tokenId) internal override { emit Approval(owner, approved, tokenId); }
    function emitApprovalForAll(address owner, address operator, bool approved) internal override { emit ApprovalForAll(owner, operator, approved); }
}
