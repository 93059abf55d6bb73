namespace Zuthrane.Protocol.Api;

/// <summary>
/// One failure the game server can answer: the envelope's error type and code, the HTTP status it travels with, the
/// text key whose text the player sees (null when the client shows <see cref="Message"/> or no dialog), and the
/// server's own message.
/// </summary>
public sealed record ServerErrorCode(string Name, ErrorType Type, int Code, int HttpStatus, string? TextKey, string Message);

/// <summary>
/// The server's table of failures. Codes in the client's error-message table show the text of their key; any other
/// code shows the message (for <see cref="ErrorType.Notify"/>) or the general error text with the code.
/// </summary>
public static class ServerErrorCodes
{
    /// <summary>A call that exists in the game's interface but that this server does not serve yet.</summary>
    public static readonly ServerErrorCode NotBuiltYet =
        new(nameof(NotBuiltYet), ErrorType.Notify, 10000, 400, "SYSTEM_MESSAGE35", "This feature is not available yet.");

    /// <summary>The request could not be read: broken JSON, a field of the wrong type, a value out of range.</summary>
    public static readonly ServerErrorCode BadRequest =
        new(nameof(BadRequest), ErrorType.Notify, 10001, 400, null, "The request could not be read.");

    /// <summary>No call has this path and method.</summary>
    public static readonly ServerErrorCode UnknownCall =
        new(nameof(UnknownCall), ErrorType.Notify, 10002, 404, null, "This call does not exist.");

    /// <summary>An authorised call without a valid login token; the client logs in again and resends.</summary>
    public static readonly ServerErrorCode LoginRequired =
        new(nameof(LoginRequired), ErrorType.Auth, 11001, 401, null, "Please log in again.");

    /// <summary>A login whose ownership proof fails, or whose address has no account.</summary>
    public static readonly ServerErrorCode LoginRefused =
        new(nameof(LoginRefused), ErrorType.BackToTitle, 11002, 400, "SYSTEM_MESSAGE8", "The login was refused.");

    /// <summary>Account creation, import or import information with an ownership proof that does not match the address.</summary>
    public static readonly ServerErrorCode ProofRejected =
        new(nameof(ProofRejected), ErrorType.Notify, 12001, 400, "SYSTEM_MESSAGE9", "The ownership proof of the address is not valid.");

    /// <summary>An account call from a client that does not hold this server's client key.</summary>
    public static readonly ServerErrorCode ClientRejected =
        new(nameof(ClientRejected), ErrorType.Device, 12002, 400, "SYSTEM_MESSAGE6", "This client is not recognised.");

    /// <summary>Account creation for an address that already has an account.</summary>
    public static readonly ServerErrorCode AccountExists =
        new(nameof(AccountExists), ErrorType.Notify, 13001, 400, "SYSTEM_MESSAGE10", "An account already exists for this address.");

    /// <summary>Account creation with a name that is empty, blank or longer than 10 characters.</summary>
    public static readonly ServerErrorCode RegisterNameRejected =
        new(nameof(RegisterNameRejected), ErrorType.Notify, 13002, 400, "SYSTEM_MESSAGE10", "This user name cannot be used.");

    /// <summary>A profile change with a name that is empty, blank or longer than 10 characters.</summary>
    public static readonly ServerErrorCode ProfileNameRejected =
        new(nameof(ProfileNameRejected), ErrorType.Notify, 13004, 400, "SYSTEM_MESSAGE36", "This user name cannot be used.");

    /// <summary>Import information or import for an address without an account.</summary>
    public static readonly ServerErrorCode AccountNotFound =
        new(nameof(AccountNotFound), ErrorType.Notify, 13006, 400, "SYSTEM_MESSAGE11", "No account was found for this key.");

    /// <summary>A birth date that is not a past year and month.</summary>
    public static readonly ServerErrorCode BirthdateRejected =
        new(nameof(BirthdateRejected), ErrorType.Notify, 13008, 400, "SYSTEM_MESSAGE38", "The birth date is not valid.");

    /// <summary>A second birth date for an account that already registered one.</summary>
    public static readonly ServerErrorCode BirthdateAlreadySet =
        new(nameof(BirthdateAlreadySet), ErrorType.Notify, 13009, 400, "SYSTEM_MESSAGE39", "The birth date is already registered.");

    /// <summary>A quest rejoin without a quest in progress.</summary>
    public static readonly ServerErrorCode NoQuestInProgress =
        new(nameof(NoQuestInProgress), ErrorType.Notify, 16008, 400, "SYSTEM_MESSAGE42", "There is no quest to continue.");

    /// <summary>A gacha that does not exist or is not on now.</summary>
    public static readonly ServerErrorCode GachaNotFound =
        new(nameof(GachaNotFound), ErrorType.Notify, 21001, 400, "GACHA_ERROR1", "This gacha is not available.");

    /// <summary>A draw whose price is not one of the gacha's, or whose count the gacha does not offer.</summary>
    public static readonly ServerErrorCode GachaDrawRejected =
        new(nameof(GachaDrawRejected), ErrorType.Notify, 21002, 400, "GACHA_ERROR2", "This draw cannot be made.");

    /// <summary>A draw the player's gems do not cover; nothing is spent.</summary>
    public static readonly ServerErrorCode NotEnoughGems =
        new(nameof(NotEnoughGems), ErrorType.Notify, 21003, 400, "GACHA_ERROR3", "Not enough gems.");

    /// <summary>A second draw of the first-steps gacha, which is free once per account.</summary>
    public static readonly ServerErrorCode TutorialGachaUsed =
        new(nameof(TutorialGachaUsed), ErrorType.Notify, 21004, 400, "GACHA_ERROR2", "This draw has already been made.");

    /// <summary>A purchase of a product this server does not sell.</summary>
    public static readonly ServerErrorCode ProductNotFound =
        new(nameof(ProductNotFound), ErrorType.Notify, 22001, 400, "SYSTEM_MESSAGE33", "This product is not sold.");

    /// <summary>A purchase by a player who has not confirmed a birth date; the receipt stays unused.</summary>
    public static readonly ServerErrorCode BirthdateRequired =
        new(nameof(BirthdateRequired), ErrorType.Notify, 22002, 400, "SYSTEM_MESSAGE61", "Please register your birth date before buying.");

    /// <summary>A quest or dungeon id that names none.</summary>
    public static readonly ServerErrorCode QuestNotFound =
        new(nameof(QuestNotFound), ErrorType.Notify, 16002, 400, "QUEST_ERROR1", "This quest was not found.");

    /// <summary>A start of a quest whose quest before it in its dungeon is not cleared, or in a dungeon not unlocked.</summary>
    public static readonly ServerErrorCode QuestLocked =
        new(nameof(QuestLocked), ErrorType.Notify, 16003, 400, "QUEST_ERROR2", "This quest is not open yet.");

    /// <summary>A start of a quest in a dungeon outside its opening hours or after its event.</summary>
    public static readonly ServerErrorCode DungeonClosed =
        new(nameof(DungeonClosed), ErrorType.Notify, 16004, 400, "QUEST_ERROR3", "This dungeon is closed now.");

    /// <summary>A start of a quest that costs more stamina than the player has.</summary>
    public static readonly ServerErrorCode NotEnoughStamina =
        new(nameof(NotEnoughStamina), ErrorType.Notify, 16001, 400, "SYSTEM_MESSAGE41", "Not enough stamina.");

    /// <summary>A start while another quest is under way (continue or give it up first).</summary>
    public static readonly ServerErrorCode QuestInProgress =
        new(nameof(QuestInProgress), ErrorType.Notify, 16005, 400, "QUEST_ERROR4", "Another quest is under way.");

    /// <summary>A wave or quest end out of its order: a wave ended before it was started, a quest ended before its last wave, or another quest named.</summary>
    public static readonly ServerErrorCode QuestOutOfOrder =
        new(nameof(QuestOutOfOrder), ErrorType.Notify, 16006, 400, "QUEST_ERROR5", "This quest's battle is not at that step.");

    /// <summary>A party with a monster the player does not hold, the same monster or species twice, a party number out of range, or (to start a quest) no monster.</summary>
    public static readonly ServerErrorCode PartyRejected =
        new(nameof(PartyRejected), ErrorType.Notify, 17001, 400, "SYSTEM_MESSAGE37", "This party cannot be saved.");

    /// <summary>A formation the player does not hold.</summary>
    public static readonly ServerErrorCode FormationNotFound =
        new(nameof(FormationNotFound), ErrorType.Notify, 17002, 400, "SYSTEM_MESSAGE37", "This formation was not found.");

    /// <summary>A formation level-up at the last level of its table.</summary>
    public static readonly ServerErrorCode FormationLevelMax =
        new(nameof(FormationLevelMax), ErrorType.Notify, 17003, 400, "SYSTEM_MESSAGE37", "This formation is at its highest level.");

    /// <summary>A cost in gold higher than the player's gold.</summary>
    public static readonly ServerErrorCode NotEnoughGold =
        new(nameof(NotEnoughGold), ErrorType.Notify, 17004, 400, "SYSTEM_MESSAGE43", "Not enough gold.");

    /// <summary>A monster the player does not hold, or a species that does not exist.</summary>
    public static readonly ServerErrorCode MonsterNotFound =
        new(nameof(MonsterNotFound), ErrorType.Notify, 17005, 400, "SYSTEM_MESSAGE37", "This monster was not found.");

    /// <summary>A wallet import whose new address is already held by another account.</summary>
    public static readonly ServerErrorCode WalletTaken =
        new(nameof(WalletTaken), ErrorType.Notify, 13010, 400, "SYSTEM_MESSAGE10", "This wallet belongs to another account.");

    /// <summary>A wallet call naming an address that is not one of the player's wallets.</summary>
    public static readonly ServerErrorCode WalletNotFound =
        new(nameof(WalletNotFound), ErrorType.Notify, 13011, 400, null, "This wallet is not one of yours.");

    /// <summary>An item the player does not hold enough of, or one the player has never held.</summary>
    public static readonly ServerErrorCode NotEnoughItems =
        new(nameof(NotEnoughItems), ErrorType.Notify, 19001, 400, null, "Not enough of this item.");

    /// <summary>An item whose kind cannot be used this way (yet), or a use with a target the item does not serve.</summary>
    public static readonly ServerErrorCode ItemNotUsable =
        new(nameof(ItemNotUsable), ErrorType.Notify, 19002, 400, null, "This item cannot be used here.");

    /// <summary>A growth material that is locked, in a party, a token, the target itself, chosen twice, one too many, or of no use to the target.</summary>
    public static readonly ServerErrorCode MaterialRejected =
        new(nameof(MaterialRejected), ErrorType.Notify, 17006, 400, "SYSTEM_MESSAGE3", "This monster cannot be used as a material.");

    /// <summary>A monster that may not be converted: locked, in a party or a token.</summary>
    public static readonly ServerErrorCode MonsterNotConvertible =
        new(nameof(MonsterNotConvertible), ErrorType.Notify, 17007, 400, "SYSTEM_MESSAGE3", "This monster cannot be converted.");

    /// <summary>A grant of a monster to a full monster box.</summary>
    public static readonly ServerErrorCode MonsterBoxFull =
        new(nameof(MonsterBoxFull), ErrorType.Notify, 20001, 400, "SYSTEM_MESSAGE45", "The monster box is full.");

    /// <summary>An egg the player does not hold, one already hatched, or one that cannot go where it was asked to.</summary>
    public static readonly ServerErrorCode EggNotFound =
        new(nameof(EggNotFound), ErrorType.Notify, 19003, 400, null, "This egg was not found.");

    /// <summary>An incubator the player does not have, one already holding an egg, or an empty one asked to hatch.</summary>
    public static readonly ServerErrorCode IncubatorUnavailable =
        new(nameof(IncubatorUnavailable), ErrorType.Notify, 19004, 400, null, "This incubator cannot be used now.");

    /// <summary>A hatch asked for before the egg's incubation has ended.</summary>
    public static readonly ServerErrorCode EggNotReady =
        new(nameof(EggNotReady), ErrorType.Notify, 19005, 400, null, "This egg is not ready to hatch yet.");

    /// <summary>A birth from a tree that has no births left today, or for a player whose eggs fill every waiting place.</summary>
    public static readonly ServerErrorCode NoBirthsLeft =
        new(nameof(NoBirthsLeft), ErrorType.Notify, 19006, 400, null, "The world tree cannot give birth to more eggs now.");

    /// <summary>A mission reward asked for a mission record the player does not have.</summary>
    public static readonly ServerErrorCode MissionNotFound =
        new(nameof(MissionNotFound), ErrorType.Notify, 21001, 400, "MISSION_ERROR1", "This mission was not found.");

    /// <summary>A mission reward asked before the mission is complete.</summary>
    public static readonly ServerErrorCode MissionNotComplete =
        new(nameof(MissionNotComplete), ErrorType.Notify, 21002, 400, "MISSION_ERROR2", "This mission is not complete yet.");

    /// <summary>A mission reward asked a second time.</summary>
    public static readonly ServerErrorCode MissionRewardReceived =
        new(nameof(MissionRewardReceived), ErrorType.Notify, 21003, 400, "SYSTEM_MESSAGE49", "This reward has already been received.");

    /// <summary>A mission reward asked after the mission's period ended.</summary>
    public static readonly ServerErrorCode MissionExpired =
        new(nameof(MissionExpired), ErrorType.Notify, 21004, 400, "MISSION_TEXT7", "This mission has expired.");

    /// <summary>Presents asked for that none could be received: already received, expired or not the player's.</summary>
    public static readonly ServerErrorCode PresentNotReceivable =
        new(nameof(PresentNotReceivable), ErrorType.Notify, 21005, 400, "PRESENT_ERROR1", "This present can no longer be received.");

    /// <summary>A PvP call for a season that does not exist or is not running now.</summary>
    public static readonly ServerErrorCode PvpSeasonClosed =
        new(nameof(PvpSeasonClosed), ErrorType.Notify, 22001, 400, null, "This PvP season is not running.");

    /// <summary>A PvP start or end that does not follow a matching of this player against this opponent.</summary>
    public static readonly ServerErrorCode PvpMatchNotFound =
        new(nameof(PvpMatchNotFound), ErrorType.Notify, 22002, 400, null, "This match was not found.");

    /// <summary>A PvP start without a point of the season's energy.</summary>
    public static readonly ServerErrorCode PvpNotEnoughEnergy =
        new(nameof(PvpNotEnoughEnergy), ErrorType.Notify, 22003, 400, null, "Not enough PvP energy.");

    /// <summary>Matching or a start while one of the player's three PvP parties is empty.</summary>
    public static readonly ServerErrorCode PvpPartiesIncomplete =
        new(nameof(PvpPartiesIncomplete), ErrorType.Notify, 22004, 400, null, "Fill all three PvP parties first.");

    /// <summary>A fault of the server itself; the answer carries no diagnostics.</summary>
    public static readonly ServerErrorCode ServerFault =
        new(nameof(ServerFault), ErrorType.BackToTitle, 91001, 500, "SYSTEM_MESSAGE46", "The server could not complete the request.");

    /// <summary>Every entry, for tests and documentation.</summary>
    public static IReadOnlyList<ServerErrorCode> All { get; } =
    [
        NotBuiltYet, BadRequest, UnknownCall, LoginRequired, LoginRefused, ProofRejected, ClientRejected, AccountExists,
        RegisterNameRejected, ProfileNameRejected, AccountNotFound, BirthdateRejected, BirthdateAlreadySet, NoQuestInProgress,
        QuestNotFound, QuestLocked, DungeonClosed, NotEnoughStamina, QuestInProgress, QuestOutOfOrder,
        PartyRejected, FormationNotFound, FormationLevelMax, NotEnoughGold, MonsterNotFound, NotEnoughItems, ItemNotUsable,
        MaterialRejected, MonsterNotConvertible, MonsterBoxFull, EggNotFound, IncubatorUnavailable, EggNotReady, NoBirthsLeft,
        MissionNotFound, MissionNotComplete, MissionRewardReceived, MissionExpired, PresentNotReceivable, WalletTaken,
        WalletNotFound, PvpSeasonClosed, PvpMatchNotFound, PvpNotEnoughEnergy, PvpPartiesIncomplete, ServerFault,
    ];
}
