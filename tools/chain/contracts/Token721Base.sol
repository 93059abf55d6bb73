// SPDX-License-Identifier: MIT
pragma solidity 0.8.26;

interface ITokenReceiver721 {
    function onERC721Received(address operator, address from, uint256 tokenId, bytes calldata data) external returns (bytes4);
}

/// The enumerable non-fungible token both token contracts share; each declares its own events (they differ in which
/// fields are indexed) and raises them through the three hooks.
abstract contract Token721Base {
    string public name;
    string public symbol;

    mapping(uint256 => address) internal owners;
    mapping(uint256 => address) internal approvals;
    mapping(address => mapping(address => bool)) internal operators;
    mapping(uint256 => string) internal uris;
    mapping(address => uint256[]) internal owned;
    mapping(uint256 => uint256) internal ownedIndex;
    uint256[] internal allTokens;
    mapping(uint256 => uint256) internal allIndex;

    function emitTransfer(address from, address to, uint256 tokenId) internal virtual;
    function emitApproval(address owner, address approved, uint256 tokenId) internal virtual;
    function emitApprovalForAll(address owner, address operator, bool approved) internal virtual;

    function balanceOf(address _owner) public view returns (uint256) {
        require(_owner != address(0), "no owner");
        return owned[_owner].length;
    }

    function ownerOf(uint256 _tokenId) public view returns (address) {
        address holder = owners[_tokenId];
        require(holder != address(0), "no such token");
        return holder;
    }

    function exists(uint256 _tokenId) public view returns (bool) {
        return owners[_tokenId] != address(0);
    }

    function approve(address _to, uint256 _tokenId) public {
        address holder = ownerOf(_tokenId);
        require(_to != holder, "approval to owner");
        require(msg.sender == holder || operators[holder][msg.sender], "not allowed");
        approvals[_tokenId] = _to;
        emitApproval(holder, _to, _tokenId);
    }

    function getApproved(uint256 _tokenId) public view returns (address) {
        return approvals[_tokenId];
    }

    function setApprovalForAll(address _to, bool _approved) public {
        require(_to != msg.sender, "approval to self");
        operators[msg.sender][_to] = _approved;
        emitApprovalForAll(msg.sender, _to, _approved);
    }

    function isApprovedForAll(address _owner, address _operator) public view returns (bool) {
        return operators[_owner][_operator];
    }

    function transferFrom(address _from, address _to, uint256 _tokenId) public {
        address holder = ownerOf(_tokenId);
        require(holder == _from, "not the owner");
        require(_to != address(0), "no receiver");
        require(msg.sender == holder || approvals[_tokenId] == msg.sender || operators[holder][msg.sender], "not allowed");
        delete approvals[_tokenId];
        removeOwned(_from, _tokenId);
        addOwned(_to, _tokenId);
        owners[_tokenId] = _to;
        emitTransfer(_from, _to, _tokenId);
    }

    function safeTransferFrom(address _from, address _to, uint256 _tokenId) public {
        safeTransferFrom(_from, _to, _tokenId, "");
    }

    function safeTransferFrom(address _from, address _to, uint256 _tokenId, bytes memory _data) public {
        transferFrom(_from, _to, _tokenId);
        if (_to.code.length > 0) {
            bytes4 answer = ITokenReceiver721(_to).onERC721Received(msg.sender, _from, _tokenId, _data);
            require(answer == ITokenReceiver721.onERC721Received.selector, "receiver refused");
        }
    }

    function tokenURI(uint256 _tokenId) public view returns (string memory) {
        require(exists(_tokenId), "no such token");
        return uris[_tokenId];
    }

    function tokenOfOwnerByIndex(address _owner, uint256 _index) public view returns (uint256) {
        require(_index < owned[_owner].length, "index out of range");
        return owned[_owner][_index];
    }

    function totalSupply() public view returns (uint256) {
        return allTokens.length;
    }

    function tokenByIndex(uint256 _index) public view returns (uint256) {
        require(_index < allTokens.length, "index out of range");
        return allTokens[_index];
    }

    function mintToken(address _to, uint256 _tokenId) internal {
        require(_to != address(0), "no receiver");
        require(!exists(_tokenId), "token exists");
        owners[_tokenId] = _to;
        addOwned(_to, _tokenId);
        allIndex[_tokenId] = allTokens.length;
        allTokens.push(_tokenId);
        emitTransfer(address(0), _to, _tokenId);
    }

    function burnToken(address _owner, uint256 _tokenId) internal {
        require(ownerOf(_tokenId) == _owner, "not the owner");
        delete approvals[_tokenId];
        delete uris[_tokenId];
        removeOwned(_owner, _tokenId);
        delete owners[_tokenId];
        uint256 index = allIndex[_tokenId];
        uint256 last = allTokens[allTokens.length - 1];
        allTokens[index] = last;
        allIndex[last] = index;
        allTokens.pop();
        delete allIndex[_tokenId];
        emitTransfer(_owner, address(0), _tokenId);
    }

    function setURI(uint256 _tokenId, string memory _uri) internal {
        require(exists(_tokenId), "no such token");
        uris[_tokenId] = _uri;
    }

    function addOwned(address _to, uint256 _tokenId) private {
        ownedIndex[_tokenId] = owned[_to].length;
        owned[_to].push(_tokenId);
    }

    function removeOwned(address _from, uint256 _tokenId) private {
        uint256[] storage list = owned[_from];
        uint256 index = ownedIndex[_tokenId];
        uint256 last = list[list.length - 1];
        list[index] = last;
        ownedIndex[last] = index;
        list.pop();
        delete ownedIndex[_tokenId];
    }
}
