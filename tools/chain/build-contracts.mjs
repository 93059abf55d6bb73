// Compiles the token contracts with the pinned solc and writes, for each, its ABI (entries in the order and the key
// form the game's contract services hold) and its creation bytecode beside the services.
// Run after `npm ci` in this folder:  node build-contracts.mjs
import fs from "node:fs";
import path from "node:path";
import { createRequire } from "node:module";
import { fileURLToPath } from "node:url";

/**
 * An ES module has no require of its own, so one is made here to load solc.
 */
const require = createRequire(import.meta.url);
const solc = require("solc");
const here = path.dirname(fileURLToPath(import.meta.url));
/**
 * Resolved from the script's own folder, so the output lands in the same place whatever the
 * working directory is.
 */
const outDir = path.resolve(here, "../../src/Zuthrane.Game/api/Chain/Contracts/Artifacts");

// The order of each ABI's entries: "constructor", "event:Name", or a function name with its input count.
const order = {
  MonsterToken: ["supportsInterface/1", "InterfaceId_ERC165/0", "renounceOwnership/0", "owner/0", "transferOwnership/1",
    "constructor", "event:OwnershipRenounced", "event:OwnershipTransferred", "event:Transfer", "event:Approval",
    "event:ApprovalForAll", "name/0", "symbol/0", "balanceOf/1", "ownerOf/1", "exists/1", "approve/2", "getApproved/1",
    "setApprovalForAll/2", "isApprovedForAll/2", "transferFrom/3", "safeTransferFrom/3", "safeTransferFrom/4",
    "tokenURI/1", "tokenOfOwnerByIndex/2", "totalSupply/0", "tokenByIndex/1", "monsterByIndex/1", "setTokenURI/2",
    "mint/8", "mintWithURI/9", "burn/2"],
  MyToken721: ["name/0", "getApproved/1", "approve/2", "totalSupply/0", "transferFrom/3", "tokenOfOwnerByIndex/2",
    "safeTransferFrom/3", "exists/1", "tokenByIndex/1", "ownerOf/1", "balanceOf/1", "symbol/0", "setApprovalForAll/2",
    "safeTransferFrom/4", "tokenURI/1", "isApprovedForAll/2", "constructor", "event:Transfer", "event:Approval",
    "event:ApprovalForAll", "mint/0", "setTokenURI/2", "burn/1"],
  MyToken: ["name/0", "approve/2", "totalSupply/0", "transferFrom/3", "decimals/0", "decreaseApproval/2", "balanceOf/1",
    "symbol/0", "transfer/2", "increaseApproval/2", "allowance/2", "constructor", "event:Approval", "event:Transfer"],
  PingToken: ["name/0", "totalSupply/0", "pings/0", "INITIAL_SUPPLY/0", "decimals/0", "ping/0", "balanceOf/1",
    "symbol/0", "transfer/2", "constructor", "event:Pong", "event:Transfer"],
};

/**
 * Keyed by bare file name, because the compiled result is looked up below as the contract name
 * plus ".sol".
 */
const sources = {};
for (const file of fs.readdirSync(path.join(here, "contracts"))) {
  sources[file] = { content: fs.readFileSync(path.join(here, "contracts", file), "utf8") };
}
const input = {
  language: "Solidity",
  sources,
  settings: { optimizer: { enabled: true, runs: 200 }, evmVersion: "paris",
    outputSelection: { "*": { "*": ["abi", "evm.bytecode.object"] } } },
};
/**
 * The compiler takes and returns JSON text and reports faults in the source through the errors
 * list, which also carries warnings. All of them are printed, but only severity "error" stops the
 * run, before any artifact is written.
 */
const output = JSON.parse(solc.compile(JSON.stringify(input)));
const errors = (output.errors ?? []).filter(e => e.severity === "error");
for (const e of output.errors ?? []) console.error(e.formattedMessage);
if (errors.length > 0) process.exit(1);

/**
 * Keeps just name and type, dropping the other fields the compiler adds to a parameter, such as
 * internalType.
 */
const io = list => list.map(p => ({ name: p.name, type: p.type }));
function entry(e) {
  if (e.type === "function") {
    // JSON.stringify writes properties in the order they are set here, so reordering them changes
    // the artifact. A pure function comes out as constant true with stateMutability "view"; a
    // nonpayable one as constant false with its mutability unchanged.
    return { constant: e.stateMutability === "view" || e.stateMutability === "pure", inputs: io(e.inputs),
      name: e.name, outputs: io(e.outputs), payable: false,
      stateMutability: e.stateMutability === "pure" ? "view" : e.stateMutability, type: "function" };
  }
  if (e.type === "constructor") {
    return { inputs: io(e.inputs), payable: false, stateMutability: e.stateMutability, type: "constructor" };
  }
  return { anonymous: false, inputs: e.inputs.map(p => ({ indexed: p.indexed, name: p.name, type: p.type })),
    name: e.name, type: "event" };
}
/**
 * The input count tells overloads apart, as with safeTransferFrom/3 and safeTransferFrom/4. Two
 * overloads with equal counts would share a key, and the later would replace the earlier in the
 * map.
 */
const key = e => e.type === "constructor" ? "constructor" : e.type === "event" ? "event:" + e.name : e.name + "/" + e.inputs.length;

fs.mkdirSync(outDir, { recursive: true });
for (const [name, keys] of Object.entries(order)) {
  const compiled = output.contracts[name + ".sol"][name];
  const byKey = new Map(compiled.abi.map(e => [key(e), e]));
  // Equal sizes plus every listed key being found means the two sets match, so a function added to
  // or removed from a contract stops the run until its list is updated. Contracts handled earlier
  // in the loop have already been written by then.
  if (byKey.size !== keys.length || keys.some(k => !byKey.has(k))) {
    console.error(name + ": the compiled ABI has " + [...byKey.keys()].join(", ") + "; expected " + keys.join(", "));
    process.exit(1);
  }
  const abi = keys.map(k => entry(byKey.get(k)));
  fs.writeFileSync(path.join(outDir, name + ".abi.json"), JSON.stringify(abi) + "\n");
  fs.writeFileSync(path.join(outDir, name + ".bin"), compiled.evm.bytecode.object + "\n");
  // The bytecode is hex text with two digits to a byte, so "6080" counts as 2 bytes.
  console.log(name + ": " + abi.length + " entries, " + compiled.evm.bytecode.object.length / 2 + " bytes of code");
}
